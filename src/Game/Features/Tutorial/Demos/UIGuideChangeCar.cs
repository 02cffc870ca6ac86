/*
 * Offers a demonstration and, if the player accepts, drives the first truck over the second on the
 * real board. Demonstrate hides the dialog, waits for Swap to move the truck, then closes the
 * panel. Swap itself only lifts, moves and releases the truck, and leaves the exchange to the
 * board's own code.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial.Demos;

/// <summary>Offers to show how trucks are swapped, and then really swaps the crews of the first two.</summary>
public sealed class UIGuideChangeCar : UIPanel
{
    public const string Flag = "guide_change_car";

    private const int Moved = 0;
    private const int Other = 1;
    private const float StepPause = 0.3f;
    private const float HoverSeconds = 0.2f;
    private const float ShareOfWayPerFrame = 0.3f;
    private const float ArrivalDistance = 0.1f;

    private static readonly Vector3 Lift = new(0, 5, 0);

    private RectNode Child = null!;
    private Button BtnTipsOk = null!,
        BtnTipsClose = null!;

    private static MergeController Board => MergeController.Instance!;

    /// <summary>
    /// The tap area is a sibling of the dialog, not part of it, so it stays when Demonstrate hides
    /// Child.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.TapArea(out _, "Bg"),
            Kit.Dialog(
                    Texts.UIGuideDragCar.Title,
                    out BtnTipsClose,
                    DemoStage.Create(Sprites.GuideTrucks, originY: 0),
                    Kit.Text(Texts.UIGuideChangeCar.Tips),
                    Kit.Button(ButtonStyle.Main, Texts.UIGuideChangeCar.Swap, out BtnTipsOk)
                )
                .As(out Child)
        );

    protected override void OnInit()
    {
        // Closing this way leaves the flag unset, so the lesson stays due; only accepting the
        // offer marks it done here.
        UIHelp.OnBtnClick(BtnTipsClose, CloseSelf);
        UIHelp.OnBtnClick(BtnTipsOk, () => StartRoutine(Demonstrate()));
    }

    private static IEnumerable<Wait> Swap(Team truck)
    {
        yield return Wait.Seconds(StepPause);
        truck.Node.Position += Lift;
        yield return Wait.Seconds(StepPause);

        truck.PickUp();
        var end = TeamPos.Instance.GetTeamPosTransform(Other, isPlayer: true).Position + Vector3.UnitZ + Lift;
        // Each frame covers 0.3 of the remaining way, so the truck slows down and never quite
        // arrives; the distance limit ends the loop. From 10 units away, 0.7 of the gap remains
        // each time, which takes 13 frames to get below 0.1.
        while (Vector3.Distance(truck.Node.Position, end) > ArrivalDistance)
        {
            truck.Node.Position = Vec.Lerp(truck.Node.Position, end, ShareOfWayPerFrame);
            Board.DetectionTeamMergKuangPlayEffect(Moved, truck.Node.Position);
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(HoverSeconds);
        truck.PutDown();
    }

    private IEnumerable<Wait> Demonstrate()
    {
        Guide.MarkDone(Flag);
        // Only the dialog is hidden. The panel stays open until the routine it runs has ended.
        Child.SetActive(false);
        var trucks = TeamController.Instance.TeamDic;
        // Without a second truck there is nothing to swap with, and the panel just closes.
        if (trucks.ContainsKey(Other))
            yield return Wait.For(Swap(trucks[Moved]));
        CloseSelf();
    }
}
