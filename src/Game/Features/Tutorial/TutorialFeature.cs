using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Features.Tutorial.Demos;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>
/// What the tutorial adds to the framework: its steps, its finger and its speech, which toasts keep clear of, and its
/// lessons that hold the board.
/// </summary>
public sealed class TutorialFeature : ITutorialSteps
{
    public bool IsBoxStepDue => HomeSteps.IsBoxStepDue;

    public static void Register()
    {
        Runtime.Set<ITutorialSteps>(new TutorialFeature());
        FingerSlot.Instance.Complete = CompleteShownStep;
        ToastCovers.Instance.Panels.Add(typeof(UIGuideDialog));
        BoardHolders.Instance.Panels.AddRange([
            typeof(UIGuideDragCar),
            typeof(UIGuideDragCapo),
            typeof(UIGuideChangeCar),
            typeof(UIGuideDialog),
        ]);
    }

    public void ShowArrangeStep() => ArrangeSteps.ShowDueStep();

    public IEnumerable<Wait> ShowHomeSteps() => HomeSteps.ShowDueSteps();

    private static void CompleteShownStep()
    {
        if (UILoadManager.Instance.GetPanel<UIGuide>() is not { } guide)
            return;
        guide.InvokeCloseAction();
        guide.CloseSelf();
    }
}
