/*
 * Sets up the board for a resource fight: the level label is rebound only after the base has
 * filled the panel, and going back opens UIResourceCopy once home shows its TabResour tab.
 */
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Screens.Arrange;

/// <summary>The board before a train raid.</summary>
public sealed class UIBattleArrangeResource : UIBattleArrange
{
    protected override void InitPanelContent()
    {
        base.InitPanelContent();
        TextLevel.Bind(Texts.UIResourceCopy.Fight);
    }

    protected override void OnFightClick() => DriveOff();

    protected override void OnBackClick()
    {
        GoHome(TabToggles.TabResour);
        Panels.OpenPanel<UIResourceCopy>();
    }
}
