namespace RacketRoad.Game.Battle.Views.Props;

/// <summary>Keeps a widget over an object in the world.</summary>
public sealed class Follow3DObject : Component
{
    public Node? Target
    {
        get;
        set
        {
            field = value;
            LateUpdate();
        }
    }

    /// <summary>Where the target shows on the canvas; without one, where the widget is.</summary>
    public Vector3 GetAimPos() =>
        Target.Exists() ? CameraUtil.WorldToScreenPoint(UiRoot.Instance.Node, Target.Position) : Node.LocalPosition;

    protected override void LateUpdate() => Node.LocalPosition = GetAimPos();
}
