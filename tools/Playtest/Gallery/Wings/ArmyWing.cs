/*
 * Stages the army pages by tapping through the main tab as a player would, and the two new-unit
 * popups straight from their data. An exhibit of a page is a list of taps that ToArmy plays in
 * order.
 */
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Heroes.Army;
using RacketRoad.Game.Features.Heroes.Popups;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The army's pages and the popups of new units.</summary>
public sealed class ArmyWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIMainHero), ToArmy),
            new("UIMainHero-soldiers", game => ToArmy(game, "UIMainHero/TabSoldiers")),
            new(nameof(UIMainHeroInfo), game => ToArmy(game, "UIMainHero/ItemHero", "UIMainHeroInfo/BtnLevelUp"))
            {
                Settle = 2,
            },
            new(
                "UIMainHeroInfo-skills",
                game => ToArmy(game, "UIMainHero/ItemHero", "UIMainHeroInfo/TabSkill", "UIMainHeroInfo/ItemSkill")
            ),
            new(nameof(UIHeroSource), game => ToArmy(game, "UIMainHero/ItemHero#7", "UIMainHeroInfo/BtnSource")),
            new(
                nameof(UIMainSoldierInfo),
                game => ToArmy(game, "UIMainHero/TabSoldiers", "UIMainHero/ItemSoldier#6", "UIMainSoldierInfo/BtnRight")
            ),
            Exhibit.Of(() => new UISoliderUnlockData { SoldierId = 1007 }),
            Exhibit.Of(() => new UISoldierGetData { SoldierInfo = new([new SoldierGain(1009, 3, 2)]) }),
        ];

    /// <summary>
    /// Lets the bare method name serve as an exhibit's action, which the params overload cannot do.
    /// The empty list matters: without it the call would pick this overload again and never end.
    /// </summary>
    private static void ToArmy(TestGame game) => ToArmy(game, []);

    private static void ToArmy(TestGame game, params string[] taps)
    {
        // Comes first because the taps that follow start on the page this tab opens; each later
        // path has to be on screen by its turn.
        game.Tap("UIMainTab/TabHero");
        Array.ForEach(taps, game.Tap);
    }
}
