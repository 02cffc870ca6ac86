namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>Flies a won box to its slot.</summary>
public sealed class UIBoxAcquire : UIPanel
{
    /// <summary>Places are world positions of the interface.</summary>
    public void ShowBoxAnim(StageType type, Vector3 from, Vector3 to, Action started, Action ended) =>
        (started + CloseSelf + ended)();

    protected override Node Layout() => new RectNode();
}
