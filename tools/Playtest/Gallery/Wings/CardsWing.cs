/*
 * Stages the soldier upgrades, the lucky pick and the bag's cards by putting units, honour or
 * lucky points into the hub and then letting the game open its own panels where it can. The longer
 * methods build on shorter ones: CarryCard starts from OpenBag, TakeFreeCard from OfferLuckyPick,
 * and the upgrade's button exhibits from the plain offer. In each case the data must be set before
 * the panel that shows it opens.
 */
using RacketRoad.Game.Battle.Merge.Cards;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Merge.Upgrades;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Bag;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.Tutorial.Demos;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The bag cards, the soldier upgrades, the lucky pick and the card sections.</summary>
public sealed class CardsWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UISoldierUpGrade), OfferUpgrade),
            new($"{nameof(UISoldierUpGrade)}-tip", game => OfferUpgrade(game, "BtnTips")),
            new(nameof(UISoldierUpGradeShow), game => OfferUpgrade(game, "BtnConfirm")) { Settle = 5.5f },
            new(nameof(UISoldierLevelUpShow), _ => Celebrate(1001, 4)) { Settle = 2.5f },
            new($"{nameof(UISoldierLevelUpShow)}-pair", _ => Celebrate(1003, 2)) { Settle = 0.8f },
            new(nameof(UIDrawCardLucky), OfferLuckyPick),
            new($"{nameof(UIDrawCardLucky)}-sale", TakeFreeCard) { Settle = 1.5f },
            Exhibit.Of<UIDrawCardSection>() with
            {
                Stage = 80,
            },
            new($"{nameof(UIBagLayer)}-lifted", game => CarryCard(game, TestGame.Slot)),
            new($"{nameof(UIBagLayer)}-heroes", game => OpenBag(game, "BtnHerobag")),
            new($"{nameof(UIBagLayer)}-carried", game => CarryCard(game, _ => new Vector2(600, 300))),
        ];

    private static void OpenBag(TestGame game, string tab)
    {
        // One soldier at mixed levels gives the bag both pairs and single cards. CarryCard depends
        // on there being a level 3 among them.
        foreach (var level in (int[])[1, 1, 3, 3, 5, 9])
            game.Hub.DownUnit(game.Hub.AddUnit(SoldierData.Soldier(1001, level)).Uid);
        // Marked as done before the board opens, so that the drag guide does not come up over the
        // bag.
        Guide.MarkDone(UIGuideDragCapo.Flag);
        game.ToBoard();
        game.Tap("UIBattleArrange/BtnBag");
        game.Wait(1.5f);
        game.Tap($"{nameof(UIBagLayer)}/{tab}");
    }

    private static void CarryCard(TestGame game, Func<int, Vector2> target)
    {
        OpenBag(game, "BtnSoldierbag");
        var cards = game.WaitFor<UIBagLayer>().Node.GetAllInChildren<SoldierCard>();
        // Takes the first level 3 card; First throws if there is none, so the levels in OpenBag
        // must keep one.
        game.Press(cards.First(card => card.CardData.Level == 3).Node.ScreenRect.Center);
        game.Wait(0.3f);
        // Moves the held card to the target, and nothing here lets go of it, so the exhibit shows
        // it in mid-drag. The 1 is a slot number for TestGame.Slot; the fixed point ignores it.
        game.Press(target(1));
    }

    private static void OfferLuckyPick(TestGame game)
    {
        // Filled to the maximum of the very section that is handed to the dialog, so the points
        // and the offer agree.
        game.Hub.PlayerData.LuckyPoint = BagManager.HighestSection.MaxLuckyPoint;
        game.Open(new UIDrawCardLuckyData { SoldierDrawCfg = BagManager.HighestSection });
        game.Wait(1.2f);
    }

    private static void TakeFreeCard(TestGame game)
    {
        OfferLuckyPick(game);
        game.Wait(1);
        game.Tap("UIDrawCardLucky/BtnCard");
    }

    /// <summary>
    /// Goes through the panel's own entry point, so it needs no game argument and the exhibits
    /// discard theirs.
    /// </summary>
    private static void Celebrate(int id, int level) => UISoldierLevelUpShow.Celebrate(SoldierData.Soldier(id, level));

    private static void OfferUpgrade(TestGame game)
    {
        // Each call adds a new unit and returns its Uid, so calling it twice below yields two
        // equal units to merge.
        int Recruit() => game.Hub.AddUnit(SoldierData.Soldier(1011, 8)).Uid;
        // Exactly the price of one upgrade, set before the merge brings up the offer, so that
        // confirming can be paid for.
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemHonor, UISoldierUpGrade.HonorPrice);
        game.Hub.CompoundUnit(Recruit(), Recruit());
        game.WaitFor<UISoldierUpGrade>();
    }

    /// <summary>
    /// The plain offer returns only once the panel is open, so the button can be tapped directly.
    /// </summary>
    private static void OfferUpgrade(TestGame game, string button)
    {
        OfferUpgrade(game);
        game.Tap($"{nameof(UISoldierUpGrade)}/{button}");
    }
}
