using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Arrange;

/// <summary>
/// What the arena's boards share: the top bar goes once the board is up, and the hire and barracks buttons stay as
/// the layout has them, whatever the player has unlocked.
/// </summary>
public abstract class UIBattleArrangeDuel : UIBattleArrange
{
    protected static ArenaData Arena => ArenaData.Instance;

    protected static GameDataMgr Hub => GameDataMgr.Instance;

    protected override Node Layout()
    {
        var root = (RectNode)base.Layout();
        // Without the top bar the counts move up into its place, and what a board adds hangs below them.
        ItemBattleTop.Node.At(Anchor.Top, 0, ArenaArrangeLayout.CountsTop);
        return root.With(Additions());
    }

    /// <summary>What this board shows besides the base's, under the counts or in a corner.</summary>
    protected virtual IEnumerable<RectNode> Additions() => [];

    protected override void OpenPanel() => StartRoutine(Opening());

    protected override void OnUpdateUnlockFunction() { }

    /// <summary>Back to the arena tab, where the hub opens.</summary>
    protected void BackToArena() => GoHome(TabToggles.TabArena);

    /// <summary>The bar would show through the first frames of the board, so it is closed once the board is up.</summary>
    private IEnumerable<Wait> Opening()
    {
        yield return Wait.EndOfFrame;
        Panels.OpenPanel<UIHeroInfoLayer>();
        yield return Wait.EndOfFrame;
        TopBarSlot.Instance.Close();
        AudioMgr.Instance.PlayBgm(Sounds.BgmCamp);
    }
}
