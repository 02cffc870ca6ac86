/*
 * Lays out the army page: two tabs, a line with the collected count, and a grid for heroes and one
 * for soldiers, which ShowTab shows in turn.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

public sealed partial class UIMainHero
{
    /// <summary>
    /// Null until Layout has run, as its out arguments fill these fields.
    /// </summary>
    private Toggle TabHeroes = null!,
        TabSoldiers = null!;
    private ScrollView HeroList = null!,
        SoldierList = null!;
    private Label TextCount = null!;

    protected override Node Layout() =>
        Kit.TabPage(
            Texts.UIMainHero.Title,
            Kit.Tabs(Kit.Tab(Texts.UIBag.Heroes, out TabHeroes), Kit.Tab(Texts.UIBag.Soldiers, out TabSoldiers)),
            Kit.Row(
                Kit.Text(Texts.UIMainHero.Collected, TextStyles.Number),
                Kit.Text(out TextCount, TextStyles.Number)
            ),
            Kit.ScrollGrid(out HeroList, Columns, ItemSoldierBase.CardWidth, ItemSoldierBase.CardHeight, Gap),
            Kit.ScrollGrid(out SoldierList, Columns, ItemSoldierBase.CardWidth, ItemSoldierBase.CardHeight, Gap)
        );
}
