/*
 * Plays out the economy of a run of stages on the current game's save, without any fighting. For
 * each stage StartOperate moves the saved stage on, claims the reward as if every enemy had been
 * beaten, and then performs the given actions in order. Actions that cannot be paid for are passed
 * over, so the order of the list decides what the money and honour go to. All state lives in the
 * game's own singletons, which must exist before the first call.
 */
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Stages;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Balance;

/// <summary>What a simulated player does after a stage. Any other number does nothing.</summary>
public enum EconomyAction
{
    /// <summary>
    /// These values are the numbers typed on the command line: ParseActions casts them straight to
    /// this type, so renumbering changes what a given list does.
    /// </summary>
    CashDraws = 1,
    BuyCard = 2,
    HeroBox = 3,
    SoldierBox = 4,
    Merge = 5,
    StarUp = 6,
}

/// <summary>Replays a player's rewards and spending with the game's own operations, and fights no battle.</summary>
public static class StageSimulator
{
    /// <summary>The section that cards are bought from once the sections have opened.</summary>
    private const int CardSection = 4;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>Reads a list such as "2,2,5"; "0" stands for buying one card. Null when it is no such list.</summary>
    public static EconomyAction[]? ParseActions(string text)
    {
        // Only a lone "0" means a card; in "0,2" the 0 is cast like any number and does nothing.
        if (text == "0")
            return [EconomyAction.BuyCard];
        var codes = text.Split(',');
        // One bad entry rejects the whole list: "2,x" and an empty text both give null, while
        // "2,9" passes and its 9 is ignored later.
        return codes.All(code => int.TryParse(code, out _))
            ? [.. codes.Select(code => (EconomyAction)int.Parse(code))]
            : null;
    }

    /// <summary>Changes the current game's save for good, so give it a scratch one.</summary>
    public static void StartOperate(int stages, IReadOnlyList<EconomyAction> actions)
    {
        Hub.PlatformData.RecycleUnit();
        for (var stage = 1; stage <= stages; stage++)
        {
            // Set before the reward and the actions, so both run with this stage in the save. With
            // 3 stages and the actions 2,2,5, that makes six tries at a card and three merges.
            Hub.PlayerData.Stage = stage;
            ClaimReward(stage);
            foreach (var action in actions)
                Perform(action);
        }
    }

    public static void Perform(EconomyAction action)
    {
        switch (action)
        {
            case EconomyAction.CashDraws:
                // The batch is drawn only if its cost could be paid.
                var counter = new DrawCounter(isHeroPool: false);
                if (UIHelp.CostMoney(counter.Cost(isOne: false), "OpenTenBox"))
                    counter.DrawCashBatch();
                break;
            case EconomyAction.BuyCard:
                BuySoldier();
                break;
            case EconomyAction.HeroBox:
                BoxKind.Capo.Unpack();
                break;
            case EconomyAction.SoldierBox:
                BoxKind.Troop.Unpack();
                break;
            case EconomyAction.Merge:
                MergSoldier();
                break;
            case EconomyAction.StarUp:
                // Units on the board come first and so have first call on the honour; entries of 0
                // hold no hero. The list is copied before StarUp writes to the heroes, and each
                // entry gets one try per action.
                foreach (
                    var hero in Hub
                        .PlatformData.Heroes.Where(uid => uid != 0)
                        .Concat(Hub.PlatformData.GetHeroList())
                        .ToList()
                )
                    StarUp(Hub.GetSoldier(hero, SoldierType.Hero));
                break;
        }
    }

    private static void ClaimReward(int stage)
    {
        // In a zombie stage's rows, the column of the formation holds the number of figures itself.
        var enemies = SpawTeam.Instance.CreateEnemyTeam(stage).MakeWithEnemy(SoldierType.Soldier);
        // A horde of two units with SpecialForm 30 and 20 counts as 50 figures; in other stages
        // FigureCount gives each unit's number.
        var isHorde = Hub.StageData.GetStageType(stage) == StageType.Cash;
        var figures = enemies.Sum(unit => isHorde ? unit.SpecialForm : SoldierMerge.FigureCount(unit));
        UIHelp.AddMoney(ConstKey.EnemySoldierGold.Int() * figures, playEffect: false);
        // A stage without a row still pays the gold for its figures, only no reward by type.
        if (EntityData_StageCfgMgr.Instance.GetDataByID(stage) is not { } row)
            return;

        switch ((StageType)row.Type)
        {
            case StageType.Cash:
                UIHelp.AddMoney(row.Gold, playEffect: false);
                break;
            case StageType.Gem:
                UIHelp.AddGem(row.SpecialAward, playEffect: false);
                break;
            case StageType.PassPoints:
                UIHelp.AddItemPass(row.PrestigeAward, playEffect: false);
                break;
            case StageType.Honor:
                UIHelp.AddHonor(row.ExpAward, playEffect: false);
                break;
            case StageType.SoldierBox:
                GameDataMgr.Instance.AddSoldierBoxes(row.SoliderAward);
                break;
            case StageType.HeroBox:
                GameDataMgr.Instance.AddHeroBoxes(row.HeroAward);
                break;
        }
    }

    private static void BuySoldier()
    {
        var shop = BagManager.Instance;
        var highest = shop.OfferedSection;
        // The card is paid for in this section, while the highest offered one governs the lucky
        // pick and is passed along to Buy.
        var section = shop.CheckUnlockSectionDrawCard()
            ? EntityData_SoldierDrawCfgMgr.Instance[CardSection]
            : BagManager.BaseSection;
        // A full lucky meter takes the place of the purchase, so one action never does both.
        if (BagManager.IsLuckyFull(highest))
            PickLuckyCard(highest);
        else if (shop.BuyCardCheck(showLog: false, section))
            shop.Buy(section, highest);
    }

    /// <summary>Takes the dearest of the three different cards that the lucky pick deals.</summary>
    private static void PickLuckyCard(EntityData_SoldierDrawCfg section)
    {
        // A card whose draw group has no row gets a null price, which MaxBy ranks below any real
        // one.
        var pick = UIDrawCardLucky
            .DrawCards(section)
            .MaxBy(card => EntityData_NewDrawGroupCfgMgr.Instance.GetDataByID(card.DrawGroupId)?.CardPriceGem)!;
        Hub.AddSoldierById(pick.Id, pick.Level, nowShow: false);
        DailyQuestData.GetSoldier(pick.Id, 1);
        // Points above the maximum carry over: 130 with a maximum of 100 leaves 30.
        Hub.PlayerData.LuckyPoint -= section.MaxLuckyPoint;
    }

    private static void MergSoldier()
    {
        var bag = Hub.PlatformData.GetSoldierList();
        foreach (var onBoard in Hub.PlatformData.Soldiers.Where(uid => uid != 0).ToList())
        {
            // Find gives 0 when no twin is left, which ends the loop. Both units are looked up
            // afresh each round, so a change in the board unit's level decides which twin fits
            // next. A refused merge must end the loop too, or the same twin would be found
            // forever.
            while (bag.Find(uid => AreAlike(uid, onBoard)) is > 0 and var twin && Hub.CompoundUnit(twin, onBoard))
                bag.Remove(twin);
        }

        static bool AreAlike(int a, int b) =>
            (Hub.GetSoldier(a).SoldierId, Hub.GetSoldier(a).Level)
            == (Hub.GetSoldier(b).SoldierId, Hub.GetSoldier(b).Level);
    }

    /// <summary>One star for honour; a hero with every star gives up copies as well, for a level.</summary>
    private static void StarUp(SoldierData hero)
    {
        var code = EntityData_HeroCfgMgr.Instance[hero.SoldierId].StarUp;
        // Copies must suffice even for a plain star, though only a new level uses them up.
        if (Hub.GetHeroStarUpData(code, hero.Level) is not { IsOpen: true } step || hero.FragmentCount < step.HeroCost)
            return;
        // With six entries in StarCost, a hero of 0 to 4 stars gains a star and one of 5 gains a
        // level.
        var isFull = hero.StarLevel >= step.StarCost.Count - 1;
        // Paying comes last, so a hero with no further level loses no honour.
        if ((isFull && Hub.GetHeroStarUpData(code, hero.Level + 1) is null) || !UIHelp.CostHonor(step.PotionCost))
            return;

        // For a step costing 10 copies, a full hero of level 3 with 12 copies becomes level 4 with
        // no stars and 2 copies. This changes a copy of the record, which SetHeroData must store.
        hero = isFull
            ? hero with
            {
                Level = hero.Level + 1,
                StarLevel = 0,
                FragmentCount = hero.FragmentCount - step.HeroCost,
            }
            : hero with
            {
                StarLevel = hero.StarLevel + 1,
            };
        Hub.AddPlayerExp(isFull ? ExpSource.HeroLevel : ExpSource.HeroStar, hero.SoldierId, hero.Level);
        // Stored before the event fires, so that listeners reading the hero find the new values.
        Hub.SetHeroData(hero);
        ListenerType.UpdateTeamHero.Fire(null);
        Hub.AddPlayerExp(ExpSource.HeroStar, hero.SoldierId, hero.StarLevel);
    }
}
