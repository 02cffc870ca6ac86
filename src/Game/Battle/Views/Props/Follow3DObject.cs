using RacketRoad.Engine.Controls;
using RacketRoad.Game.Battle.Cameras;

namespace RacketRoad.Game.Battle.Views.Props;

/// <summary>
/// Keeps a widget over an object in the world, below a ceiling on the screen where one is given, and wholly within
/// the screen's sides while its object is on the screen, where asked.
/// </summary>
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

    /// <summary>The piece whose top the ceiling holds down, and whose sides stay on the screen.</summary>
    public RectNode? Held { get; set; }

    /// <summary>Whether <see cref="Held"/> is kept within the screen's sides while the object shows.</summary>
    public bool KeptInside { get; set; }

    /// <summary>Where the target shows on the canvas; without one, where the widget is.</summary>
    public Vector3 GetAimPos() =>
        Target.Exists() ? CameraUtil.WorldToScreenPoint(UiRoot.Instance.Node, Target.Position) : Node.LocalPosition;

    /// <summary>The screen's columns that a piece and everything on it cover.</summary>
    private static (float Left, float Right) Sides(RectNode piece)
    {
        var sides = (piece.ScreenRect.Min.X, piece.ScreenRect.Max.X);
        Widen(piece, ref sides);
        return sides;
    }

    /// <summary>Widens the columns by every shown piece below the node. Walked by index: it runs for each bar, each frame.</summary>
    private static void Widen(Node node, ref (float Left, float Right) sides)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
                continue;
            if (child is RectNode part)
                sides = (MathF.Min(sides.Left, part.ScreenRect.Min.X), MathF.Max(sides.Right, part.ScreenRect.Max.X));
            Widen(child, ref sides);
        }
    }

    protected override void LateUpdate()
    {
        var aim = GetAimPos();
        Node.LocalPosition = aim;
        if (!Target.Exists() || Held is null)
            return;
        if (KeptInside && MathF.Abs(aim.X) < Screen.Size.X / 2)
        {
            var (left, right) = Sides(Held);
            right -= Screen.Size.X;
            if (left < 0 || right > 0)
                Node.LocalPosition += new Vector3(left < 0 ? -left : -right, 0, 0);
        }
        if (Ceiling?.Invoke() is not { } ceiling)
            return;
        var above = Held.ScreenRect.Max.Y - ceiling;
        if (above > 0)
            Node.LocalPosition -= new Vector3(0, above, 0);
    }
}
