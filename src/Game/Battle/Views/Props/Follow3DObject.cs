using RacketRoad.Game.Battle.Cameras;

namespace RacketRoad.Game.Battle.Views.Props;

/// <summary>Keeps a widget over an object in the world, and below a ceiling on the screen where one is given.</summary>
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

    /// <summary>
    /// The canvas height that the top of <see cref="Held"/> may not pass, asked each frame; while it answers null
    /// the widget goes wherever its target takes it.
    /// </summary>
    public Func<float?>? Ceiling { get; set; }

    /// <summary>The piece whose top the ceiling holds down.</summary>
    public RectNode? Held { get; set; }

    /// <summary>Where the target shows on the canvas; without one, where the widget is.</summary>
    public Vector3 GetAimPos() =>
        Target.Exists() ? CameraUtil.WorldToScreenPoint(UiRoot.Instance.Node, Target.Position) : Node.LocalPosition;

    protected override void LateUpdate()
    {
        Node.LocalPosition = GetAimPos();
        if (!Target.Exists() || Held is null || Ceiling?.Invoke() is not { } ceiling)
            return;
        var above = Held.ScreenRect.Max.Y - ceiling;
        if (above > 0)
            Node.LocalPosition -= new Vector3(0, above, 0);
    }
}
