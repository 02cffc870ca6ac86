/*
 * Lists the pictures of the tavern, its draws and the treasure boxes. Tavern exhibits mostly go
 * through InTavern, which opens the layer and replays a chain of taps, so the pictured panel is
 * reached from the buttons before it. The others write to the hub or to DrawKind first and then
 * open a panel with data of their own. Settle values differ because each picture is taken at a
 * chosen moment of an animation.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Results;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The tavern, the results of its draws, and the boxes.</summary>
public sealed class RecruitingWing : IWing
{
    /// <summary>
    /// Exhibits may share a route and part at its end: UITavernTenItems_Deal stops after the
    /// confirmation and settles for 2.3 seconds, while UITavernTenItems goes on to tap SkillBtn and
    /// settles for 1.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.Of<UITavernLayer>(),
            InTavern("UITavernLayer_Odds", 1, "UITavernLayer/BtnGemTip"),
            InTavern("UITavernLayer_CashOdds", 1, "UITavernLayer/BtnCashTip"),
            InTavern("UITavernLayer_Chest", 1, "UITavernLayer/BtnBox"),
            InTavern("UITavernLayer_Special", 1, "UITavernLayer/Special4"),
            new(nameof(STreasure), ShowShopSection),
            InTavern(nameof(UITavernTenBuyTips), 1, "UITavernLayer/BtnGemTen"),
            InTavern("UITavernTenItems_Deal", 2.3f, "UITavernLayer/BtnGemTen", "UITavernTenBuyTips/BtnTipsOk"),
            InTavern(
                nameof(UITavernTenItems),
                1,
                "UITavernLayer/BtnGemTen",
                "UITavernTenBuyTips/BtnTipsOk",
                "UITavernTenItems/SkillBtn"
            ),
            InTavern(nameof(UITavernSoldierThree), 4, "UITavernLayer/BtnCashOne", "UICommonTips/BtnTipsOk"),
            InTavern(nameof(UITavernSoldierThirty), 9, "UITavernLayer/BtnCashTen", "UICommonTips/BtnTipsOk"),
            InTavern(
                nameof(UITavernGetCardTips),
                0.2f,
                "UITavernLayer/BtnCashOne",
                "UICommonTips/BtnTipsOk",
                "UITavernSoldierThree/BtnLeft"
            ),
            Exhibit.Of(() =>
                new UITavernSoldierData
                {
                    Result = CardResult.Of(1008, level: 3),
                    Honor = 25,
                    Price = 500,
                }
            ) with
            {
                Settle = 3.5f,
            },
            InTavern(nameof(UITavernHero), 5.6f, "UITavernLayer/BtnGemOne") with
            {
                Prepare = null,
            },
            new("UITavernHero_Copies", ShowCopies) { Settle = 4 },
            new("UITavernHero_NewCopies", ShowNewCopies) { Settle = 4.5f },
            new(nameof(UITreasureBox), ShowBoxes),
            new("UITreasureBox_Odds", ShowBoxOdds),
            new("UITreasureBox_SoldierOdds", ShowSoldierBoxOdds),
            Exhibit.Of<UITreasureBox>() with
            {
                Name = "UITreasureBox_Empty",
            },
            Exhibit.Of(() => new UITreasureOpenData { Kind = BoxKind.Capo, Card = CardResult.Of(10001) }) with
            {
                Settle = 0.6f,
            },
            new(nameof(UIBoxAcquire), ShowWonBox) { Settle = 1.5f },
        ];

    /// <summary>
    /// Runs the taps strictly in the order given, since a later address can belong to a panel that
    /// an earlier tap opens: BtnGemTen brings up UITavernTenBuyTips, whose BtnTipsOk is tapped
    /// next.
    /// </summary>
    private static Exhibit InTavern(string name, float settle, params string[] taps) =>
        new(
            name,
            game =>
            {
                game.Open<UITavernLayer>();
                game.Wait(1);
                foreach (var address in taps)
                    game.Tap(address);
            }
        )
        {
            Settle = settle,
        };

    /// <summary>
    /// Lays the section's node over the open tavern on a backdrop of its own, because it is built
    /// with Create and not opened as a panel.
    /// </summary>
    private static void ShowShopSection(TestGame game) =>
        game.Open<UITavernLayer>().Node.With(Kit.Overlay(Kit.Backdrop(), STreasure.Create().Node));

    private static void ShowCopies(TestGame game)
    {
        // The hero is granted four times before the panel opens; the Num of 2 handed to the panel
        // is set apart from that loop.
        for (var copy = 0; copy < 4; copy++)
            game.Hub.AddHeroData(SoldierData.Hero(10401));
        game.Open(new UITavernHeroData { Id = 10401, Num = 2 });
    }

    /// <summary>A hero who joins with spares of the same grant.</summary>
    private static void ShowNewCopies(TestGame game)
    {
        const int Copies = 3;
        // Picks the hero before any grant, while it still counts as new, and throws if no online
        // hero is new to the hub.
        var hero = EntityData_HeroCfgMgr.Instance.Rows.First(row => row.IsOnline && game.Hub.CheckIsNewHero(row.ID)).ID;
        for (var copy = 0; copy < Copies; copy++)
            game.Hub.AddHeroData(SoldierData.Hero(hero));
        // The result takes its count from the same constant as the grants, so changing Copies
        // keeps the two in step.
        game.Open(new UITavernHeroData { Result = new CardResult(IsHero: true, hero, Level: 0, Copies) });
    }

    private static void ShowBoxes(TestGame game)
    {
        game.Hub.AddSoldierBoxes(3);
        game.Hub.AddHeroBoxes(1);
        // Passing the slot's own remaining seconds takes off the whole wait, whatever its length.
        game.Hub.BoxSlotData.Capo.DeductTime(game.Hub.BoxSlotData.Capo.SecondsLeft);
        game.Open<UITreasureBox>();
    }

    private static void ShowBoxOdds(TestGame game)
    {
        // The count is written before ShowBoxes opens the panel, so the odds tapped afterwards are
        // shown for it.
        DrawKind.CapoBox.Count = 1;
        ShowBoxes(game);
        game.Tap("UITreasureBox/BtnCapoTips");
    }

    /// <summary>The box whose soldier is picked from a few named ones.</summary>
    private static void ShowSoldierBoxOdds(TestGame game)
    {
        // Stands one short of the configured number: if that were 10, the count would be 9 and the
        // next box would reach it.
        DrawKind.TroopBox.Count = ConstKey.SpecialSoldierBoxN1.Int() - 1;
        ShowBoxes(game);
        game.Tap("UITreasureBox/BtnTroopTips");
    }

    /// <summary>
    /// Starts the animation directly on the opened panel; both callbacks are empty because nothing
    /// has to follow it here.
    /// </summary>
    private static void ShowWonBox(TestGame game) =>
        game.Open<UIBoxAcquire>().ShowBoxAnim(StageType.HeroBox, Vector3.Zero, new(400, -600, 0), () => { }, () => { });
}
