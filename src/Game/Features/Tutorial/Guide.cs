using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial.Demos;
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>How the tutorial finger comes at a button: from where, in how many seconds, and whether mirrored.</summary>
public readonly record struct Approach(Vector2 Offset, float Seconds, bool Reverse)
{
    public static Approach FromRight => new(new(170, -70), 0.28f, Reverse: false);

    public static Approach FromLeft => new(new(-170, -70), 0.28f, Reverse: true);
}

/// <summary>The makings of a tutorial step: its flag, the finger and the story dialog.</summary>
public static class Guide
{
    public static int Stage => GameDataMgr.Instance.PlayerData.Stage;

    public static bool IsDue(GuideNumber step) => IsDue(FlagOf(step));

    public static bool IsDue(string flag) => Settings.GetInt(flag) == 0;

    /// <summary>Whether a developer has switched the tutorial off.</summary>
    public static bool IsOff => Settings.GetInt("no_guide") == 1;

    public static void MarkDone(string flag) => Settings.SetInt(flag, 1);

    public static void MarkDone(GuideNumber step) => MarkDone(FlagOf(step));

    /// <summary>The saved flag of a numbered step.</summary>
    public static string FlagOf(GuideNumber step) => $"guide_{(int)step}";

    /// <summary>The player has swapped two trucks, so the lesson of swapping them is learnt.</summary>
    public static void MarkTrucksSwapped() => MarkDone(UIGuideChangeCar.Flag);

    /// <summary>Tells analytics that a step was shown.</summary>
    public static void Report(string step) => ZetSdk.LogEvent("beginnerGuide", (step, Stage));

    /// <summary>The world position of a point given in a widget's own space.</summary>
    public static Vector2 GetWorldPos(Node parent, Vector2 deltaV) => parent.TransformPoint(deltaV.WithZ(0)).XY();

    /// <summary>Points the finger at a button and blocks the rest of the screen.</summary>
    public static void Point(
        Button button,
        GuideNumber step,
        Approach approach,
        Action? done = null,
        Action? cancelled = null,
        Action<UIGuide>? shown = null
    ) =>
        UILoadManager.Instance.OpenPanel<UIGuide>(opened: guide =>
        {
            // A button pinned to a corner has its position there, not in its middle.
            var middle = UiRoot.ScreenToWorld(button.Node.ScreenRect.Center).XY();
            guide.GuideInit(
                new GuideStep(step)
                {
                    FingerBtn = button,
                    InitPos = middle + GetWorldPos(button.Node, approach.Offset) - button.Node.Position.XY(),
                    EndPos = middle,
                    Time = approach.Seconds,
                    Reverse = approach.Reverse,
                    CloseCallback = done,
                    CancelEvent = cancelled,
                }
            );
            if (guide.IsShowing)
                shown?.Invoke(guide);
        });

    /// <summary>Shows the finger as the step describes it, wherever that is.</summary>
    public static void Show(GuideStep step) =>
        UILoadManager.Instance.OpenPanel<UIGuide>(opened: guide => guide.GuideInit(step));

    /// <summary>Whether the finger on show is that of the step, even while it is kept out of sight.</summary>
    public static bool IsOnShow(GuideNumber step) =>
        UILoadManager.Instance.GetPanel<UIGuide>() is { Node.IsDestroyed: false } guide
        && guide.GuideIndex == (int)step;

    /// <summary>Keeps the finger and the story on show, or out of sight while something stands over what they teach.</summary>
    public static void KeepInSight(bool inSight)
    {
        foreach (
            var panel in (UIPanel?[])
                [UILoadManager.Instance.GetPanel<UIGuide>(), UILoadManager.Instance.GetPanel<UIGuideDialog>()]
        )
        {
            // A finger that has been closed is gone; one kept out of sight is still there, inactive.
            if (panel is { Node.IsDestroyed: false } && panel.Node.ActiveSelf != inSight)
                panel.Node.SetActive(inSight);
        }
    }

    /// <summary>Takes the finger away without completing its step.</summary>
    public static void CloseFinger() => UILoadManager.Instance.ClosePanel<UIGuide>();

    /// <summary>Completes the step whose finger is on show, and takes the finger and the story away.</summary>
    /// <returns>Whether there was one to complete.</returns>
    public static bool CompleteShown()
    {
        if (UILoadManager.Instance.GetPanel<UIGuide>() is not { IsShowing: true } guide)
            return false;
        guide.InvokeCloseAction();
        UILoadManager.Instance.ClosePanel<UIGuide>();
        UILoadManager.Instance.ClosePanel<UIGuideDialog>();
        return true;
    }

    /// <summary>Shows a line of the story at that height. With <paramref name="tapped"/>, a tap anywhere closes it.</summary>
    /// <param name="freesBoard">Whether the board may be played while the story shows, for a story that teaches it.</param>
    public static void Tell(string textKey, float y, Action? tapped = null, bool freesBoard = false) =>
        UILoadManager.Instance.OpenPanel<UIGuideDialog>(opened: dialog =>
        {
            dialog.GuideInit(
                new Vector2(0, y),
                Loc.Get(textKey),
                interactable: tapped is not null,
                dialog.CloseSelf + tapped
            );
            dialog.HoldsBoard = !freesBoard;
        });

    /// <summary>Takes a place among siblings now, and twice more in case a panel that opens later has taken it.</summary>
    internal static IEnumerable<Wait> Insist(Action takePlace)
    {
        foreach (var wait in (Wait[])[Wait.EndOfFrame, Wait.Seconds(1), Wait.Seconds(3)])
        {
            yield return wait;
            takePlace();
        }
    }
}
