using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Fusion;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Campaign;

/// <summary>
/// The bot at the soldier foundry. It fuses soldiers that ride on no truck and have no twin to merge with, never a
/// legendary one, and only while the fusion leaves it half of its money, less any gems set aside for the cash pack.
/// </summary>
internal sealed class Foundry(TestGame game)
{
    private const string Cards = "UIFusionLayer/ItemFussionSoldier";

    private GameDataMgr Hub => game.Hub;

    public bool HasWork => Enumerable.Range(0, SoldierFusion.Classes).Any(IsWorthIt);

    /// <summary>Chooses three spare soldiers on the page that shows, and fuses them. False if it does not come to that.</summary>
    public bool TryFuse(int page)
    {
        if (!IsWorthIt(page))
            return false;
        var army = Hub.PlatformData.FromPool.Count;
        var chosen = SpareCards(page).Take(SoldierFusion.Places).ToList();
        if (chosen.Count < SoldierFusion.Places)
            return false;
        foreach (var card in chosen)
            game.Tap($"{Cards}#{card}");
        game.Tap("UIFusionLayer/BtnFusion");
        game.Tap("UIFusionConfirm/BtnFuse");
        game.WaitUntil(() => game.CanTap("UIFusionDrawCard/BtnConfirm"), what: "the fused soldier");
        game.Tap("UIFusionDrawCard/BtnConfirm");
        return Hub.PlatformData.FromPool.Count == army - (SoldierFusion.Places - 1);
    }

    private bool IsWorthIt(int page)
    {
        var spare = Spare(page);
        if (spare.Count < SoldierFusion.Places)
            return false;
        // The dearest three bound the price of whichever three are chosen.
        var dearest = new SoldierFusion(
            [.. spare.OrderByDescending(uid => Hub.GetSoldier(uid).Level).Take(SoldierFusion.Places)],
            page
        );
        // Gems set aside for the cash pack are not the foundry's.
        var purse = dearest.CostsCash
            ? Hub.ItemListData.GetMoneyNum()
            : Hub.ItemListData.GetGemNum() - CashPacks.GemsKept;
        return 2L * dearest.Price <= purse;
    }

    private List<int> Spare(int page)
    {
        var soldiers = Hub.PlatformData.FromPool.Where(unit => !unit.Value.IsHero).Select(unit => unit.Key).ToList();
        return soldiers.FindAll(uid =>
            SoldierFusion.MayBeFused(Hub.GetSoldier(uid), page)
            && SoldierFusion.QualityOf(Hub.GetSoldier(uid)) < UnitQuality.Legendary
            && !SoldierFusion.IsOnBoard(uid)
            && !soldiers.Any(other => other != uid && GridInfo.InBag(uid).Matches(GridInfo.InBag(other)))
        );
    }

    /// <summary>
    /// The places in the list of the cards that show spare soldiers, by the name and level on them, and that are within
    /// reach and bear no sign of riding on a truck. The list keeps its order while cards are chosen.
    /// </summary>
    private IEnumerable<int> SpareCards(int page)
    {
        var riding = Loc.Get(Texts.UIMainHero.Riding);
        var wanted = Spare(page).Select(uid => Face(Hub.GetSoldier(uid))).ToList();
        var cards = game.WaitFor<UIFusionLayer>()
            .Node.Descendants()
            .Where(node => node.Name == Cards.Split('/')[1])
            .OfType<RectNode>()
            .ToList();
        for (var place = 0; place < cards.Count; place++)
        {
            var card = cards[place];
            if (
                TestGame.Reach(card) is not null
                && card.GetInChildren<ItemSoldier>() is { TxtName: { } name, TxtStarLevel: { } level }
                && !card.GetAllInChildren<Label>().Any(label => label.Text == riding)
                && wanted.Remove((name.Text, level.Text))
            )
                yield return place;
        }
    }

    private static (string Name, string Level) Face(SoldierData soldier) =>
        (Loc.Get(EntityData_SoldierCfgMgr.Instance[soldier.SoldierId].NameID), $"{soldier.Level}");
}
