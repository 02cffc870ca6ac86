/*
 * Fills in the area's name and progress from the player's data when the panel is initialised, and
 * hands the view back when it hides. The only way out wired here is the back button, but the
 * camera is switched in OnHide, not in the button's handler.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Home.RoadMap;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>Lies over the close view of the map board and says how far the player is through the area.</summary>
public sealed class UIWorldMap : UIPanel
{
    private Button BtnClose = null!;
    private Image SliderStage = null!;
    private Label TextProgress = null!,
        TextArea = null!;

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.TapArea(out _, "Blocker"),
            Kit.Ribbon(Texts.UIWorldMap.Title).At(Anchor.Top, y: -200),
            Kit.Panel(
                    Surface.Navy,
                    Kit.Text(out TextArea, TextStyles.Title),
                    Kit.Bar(out SliderStage, out TextProgress, BarColor.Gold),
                    Kit.Button(ButtonStyle.Main, Texts.UIWorldMap.Back, out BtnClose)
                )
                .Wide(880)
                .At(Anchor.Bottom, y: Kit.TabBarHeight + 48)
        );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        var hub = GameDataMgr.Instance;
        SliderStage.FillAmount = hub.GetAreaProgress();
        // Progress is a fraction, so 0.456 reads as 46%.
        TextProgress.Text = $"{Maths.RoundToInt(hub.GetAreaProgress() * 100)}%";
        TextArea.Bind(RoadPlan.AreaNameKey(hub.PlayerData.Stage));
    }

    /// <summary>
    /// VcamController listens to this event and activates the child with the given index, here the
    /// first camera.
    /// </summary>
    protected override void OnHide() => ListenerType.OnChangeCurrentVcam.Fire(0);
}
