/*
 * Shows a still picture of the trucks with a finger that taps on one spot until the player closes
 * the panel.
 */
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Demos;

/// <summary>Says that a whole truck can be dragged.</summary>
public sealed class UIGuideDragCar : UIPanel
{
    private Button Close = null!,
        CloseBtn = null!;
    private Puppet Finger = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIGuideDragCar.Title,
            out Close,
            DemoStage.Create(
                Sprites.GuideTrucks,
                originY: 0,
                GuideFinger.Create(out Finger).Astride(Anchor.Center, -220, 170)
            ),
            Kit.Text(Texts.UIGuideDragCar.Tips),
            Kit.Button(ButtonStyle.Main, Texts.UIGuide.GotIt, out CloseBtn)
        );

    protected override void OnInit()
    {
        Close.Clicked += Finish;
        CloseBtn.Clicked += Finish;
        // Looped by the clip itself, as no sequence here would start the tap again.
        Finger.Play(GuideFinger.SingleTap, loop: true);
    }

    /// <summary>
    /// Both buttons end here, so closing the dialog by either one marks the lesson as done.
    /// </summary>
    private void Finish()
    {
        Guide.MarkDone("guide_drag_car");
        CloseSelf();
    }
}
