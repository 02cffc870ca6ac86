using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>Shows a badge while any of its kinds of red dot holds. It sits on the button, which is always active.</summary>
public sealed class RedDotItem(Node badge, params RedDotType[] redDotTypes) : Component
{
    private int evaluation;

    public IReadOnlyList<RedDotType> RedDotTypes => redDotTypes;

    /// <summary>When set, it shows how many of the kinds hold.</summary>
    public Label? NumberText { get; init; }

    public int Count { get; private set; }

    public void CheckRedDotStatus()
    {
        var thisEvaluation = ++evaluation;
        SetData(0);
        RedDotManager.Instance.Check(
            redDotTypes,
            holds =>
            {
                // The server may answer after a newer evaluation has asked again.
                if (holds && thisEvaluation == evaluation)
                    SetData(Count + 1);
            }
        );
    }

    public void SetData(int count)
    {
        Count = count;
        badge.SetActive(count > 0);
        NumberText?.Text = count.ToString();
    }

    protected override void OnCreate() => SetData(0);

    protected override void OnStart()
    {
        ListenerType.OnUpdateUnlockFunction.Listen(this, CheckRedDotStatus);
        RedDotManager.Instance.RegisterRedDot(this);
        CheckRedDotStatus();
    }

    protected override void OnDestroy()
    {
        RedDotManager.Instance.UnRegisterRedDot(this);
        EventBus.Forget(this);
    }
}
