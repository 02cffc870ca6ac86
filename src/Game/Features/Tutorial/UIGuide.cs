namespace RacketRoad.Game.Features.Tutorial;

/// <summary>The tutorial finger.</summary>
public sealed class UIGuide : UIPanel
{
    private Action? closeAction;

    public Button Bg { get; } = new();
    public UIGuideBg BgHandler { get; } = new();

    /// <summary>Whether a step keeps the overlay first among its siblings.</summary>
    public bool SetLayer { get; set; } = true;

    public void GuideInit(GuideStep step) =>
        closeAction = (() => Settings.SetInt($"guide_{step.GuideIndex}", 1)) + step.CloseCallback;

    public void InvokeCloseAction() => closeAction?.Invoke();

    protected override Node Layout() => new RectNode();
}
