/*
 * Turns a paid purchase into cards. They come from OpenAChest, TakeFirstHero or the day's
 * specials, and Grant hands them to the player with the experience they pay. The callers then
 * count the daily quest and log the event, and the four Open methods show a panel whose Call buys
 * again. Two counters in TavernData carry over between draws: the hero guarantee, moved here when
 * movesPity is set, and the pool guarantee, counted by OpenAChest and reset by GetCardToBag.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Results;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

// The four draws, once they are paid for.
public sealed partial class DrawCounter
{
    private const int TavernExpPerGemCard = 10;
    private const int TavernExpPerPlainCard = 1;

    /// <summary>What the thirty-draw counts for in the daily quest of cash draws.</summary>
    private const int CashBatchQuestDraws = 10;

    /// <summary>Draws and grants the thirty cards of a cash batch that has been paid for.</summary>
    public List<CardResult> DrawCashBatch() => DrawForCash(CashBatch, CashBatchQuestDraws, "cashThirtyDraw");

    private void OpenHeroOneChest()
    {
        // Read before TakeFirstHero calls SpendFirstDraw, because the experience paid below
        // depends on it as well.
        var isFirst = Tavern.HeroPoolFirst;
        var card = isFirst ? TakeFirstHero() : OpenAChest(movesPity: true);
        var honor = ConstValue.DrawSlotHoner[0];
        Grant([card], isFirst ? TavernExpPerPlainCard : TavernExpPerGemCard);
        UIHelp.AddHonor(honor, playEffect: false);
        Offered.Get<IDailyQuests>().Count(QuestType.PubGemsCard, 1);
        ZetSdk.LogEvent("gemSingleDraw", ("level", Hub.PlayerData.Stage), ("reward", card.SoldierId));
        Panels.OpenPanel(
            new UITavernSoldierData
            {
                Result = card,
                Call = () => Buy(isOne: true),
                PlayerExp = Tavern.PlayerExp,
                Honor = honor,
                Price = Cost(isOne: true),
            }
        );
    }

    /// <summary>
    /// The whole batch is drawn before anything is granted: sorting and swapping in specials need
    /// it complete, and a soldier that is swapped out must not reach the player.
    /// </summary>
    private void OpenHeroTenChest()
    {
        List<CardResult> drawn = [];
        while (drawn.Count < TavernData.GemBatch)
        {
            // Without batchMovesPity the batch has its own guarantee: in a batch of ten, nine
            // cards without a hero force one at the tenth. With it, OpenAChest decides by the
            // running counter instead.
            var isLastChance = drawn.Count == TavernData.GemBatch - 1 && !drawn.Exists(card => card.IsHero);
            drawn.Add(OpenAChest(batchMovesPity, isGetHero: isLastChance && !batchMovesPity));
        }
        // Puts soldiers first, as WithSpecials needs, then heroes by falling quality. Soldiers
        // share the key 0, so the stable sort keeps them in drawn order.
        var cards = WithSpecials([
            .. drawn.OrderBy(card => card.IsHero).ThenByDescending(card => card.IsHero ? card.Quality : 0),
        ]);
        // One pick holds for the whole batch. The player is paid it once per card, while the panel
        // gets the per-card figure and multiplies it itself.
        var honor = Rng.Pick(ConstValue.DrawSlotHoner);
        Grant(cards, TavernExpPerGemCard);
        UIHelp.AddHonor(honor * cards.Count, playEffect: false);
        Offered.Get<IDailyQuests>().Count(QuestType.PubGemsCard, cards.Count);
        Report("gemTenDraw", cards);
        Panels.OpenPanel(
            new UITavernTenItemsData
            {
                Cards = cards,
                Call = () => Buy(isOne: false),
                Price = Cost(isOne: false),
                Honor = honor,
            }
        );
    }

    private void OpenOneChest() =>
        Panels.OpenPanel(
            new UITavernSoldierThreeData
            {
                Results = DrawForCash(CashSingle, questDraws: CashSingle, "cashSingleDraw"),
                Call = () => Buy(isOne: true),
                Price = Cost(isOne: true),
            }
        );

    private void OpenTenChest() =>
        Panels.OpenPanel(
            new UITavernSoldierThirtyData
            {
                Cards = DrawCashBatch(),
                Call = () => Buy(isOne: false),
                Price = Cost(isOne: false),
            }
        );

    private List<CardResult> DrawForCash(int count, int questDraws, string eventName)
    {
        // The Select is lazy, so Grant pulls and grants one card at a time; a pool guarantee reset
        // by one card is in place before the next is counted.
        var cards = Grant(Enumerable.Range(0, count).Select(_ => OpenAChest(movesPity: false)), TavernExpPerPlainCard);
        Offered.Get<IDailyQuests>().Count(QuestType.PubCashCard, questDraws);
        Report(eventName, cards);
        return cards;
    }

    private CardResult TakeFirstHero()
    {
        Tavern.SpendFirstDraw();
        Kind.Count = 1;
        return CardResult.Of(ConstKey.FirstFreeDrawReward.Int());
    }

    private CardResult OpenAChest(bool movesPity, bool isGetHero = false)
    {
        Tavern.CountPoolGuarantee(isHeroPool, reset: false);
        // The counter is compared before this draw is counted: if HeroGuaranteeDraws were 10, a
        // counter of 9 would make this draw a hero.
        var isPityDue = movesPity && Tavern.HeroGuarantee10 >= TavernData.HeroGuaranteeDraws - 1;
        var drawn = Kind.Draw(isGetHero || isPityDue ? DrawType.Hero : DrawType.None);
        var card = CardResult.Of(drawn.Id, drawn.Level);
        if (movesPity)
            Tavern.CountHeroGuarantee(card.IsHero);
        return card;
    }

    /// <summary>Today's special soldiers take the places of the first soldiers. A hero is never given up for one.</summary>
    private static List<CardResult> WithSpecials(List<CardResult> soldiersFirst)
    {
        var specials = Tavern.GetConSpecialCards();
        // Relies on soldiers leading the list. With three specials but two soldiers, two are
        // placed and the loop stops at the hero in third place.
        for (var i = 0; i < specials.Count && !soldiersFirst[i].IsHero; i++)
        {
            if (specials[i].Id < 1)
                Log.Error("Tavern GetConSpecialCards is error");
            else
                soldiersFirst[i] = CardResult.Of(specials[i].Id, specials[i].Level);
        }
        return soldiersFirst;
    }

    /// <summary>
    /// Every soldier pays player experience; a hero does with the copy that joins the collection. Cards that are drawn
    /// as they are enumerated are each granted before the next is drawn.
    /// </summary>
    private List<CardResult> Grant(IEnumerable<CardResult> drawn, int tavernExpEach)
    {
        var (cards, playerExp) = (new List<CardResult>(), 0);
        foreach (var card in drawn)
        {
            // Asked before GetCardToBag adds the hero, since afterwards a new hero would already
            // be in the collection.
            if (!card.IsHero || Hub.CheckIsNewHero(card.SoldierId))
                playerExp += TavernData.GetHeroOrSoldierExp(card);
            GetCardToBag(card);
            cards.Add(card);
        }
        Tavern.TavernExp += tavernExpEach * cards.Count;
        // Holds the total of this grant, not a running sum; OpenHeroOneChest passes it to its
        // panel.
        Tavern.PlayerExp = playerExp;
        UIHelp.AddPlayerExp(playerExp, playEffect: false);
        Offered
            .Get<IDailyQuests>()
            .CountSoldiersGained([
                .. cards.Where(card => !card.IsHero).Select(card => new SoldierGain(card.SoldierId, 1, card.Level)),
            ]);
        return cards;
    }

    private void GetCardToBag(CardResult card)
    {
        if (!card.IsHero)
        {
            Hub.AddSoldierById(card.SoldierId, card.Level);
            return;
        }
        Hub.AddHeroData(card.Unit with { IsUnlock = true });
        // Soldiers have returned above. A hero listed in the pool's guarantee group starts the
        // pool guarantee afresh.
        if (Hub.GetDrawGroupByGroupID(Cfg.GuaranteeCard).Exists(row => row.CardID == card.SoldierId))
            Tavern.CountPoolGuarantee(isHeroPool, reset: true);
    }

    /// <summary>
    /// Ids 5 and 7 give the reward text ;5;7, with a semicolon before the first as well.
    /// </summary>
    private static void Report(string eventName, List<CardResult> cards) =>
        ZetSdk.LogEvent(
            eventName,
            ("level", Hub.PlayerData.Stage),
            ("reward", string.Concat(cards.Select(card => $";{card.SoldierId}")))
        );
}
