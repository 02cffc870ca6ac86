namespace RacketRoad.Game.UI;

/// <summary>Where widgets lie, and whether they overlap. <see cref="RectNode.ScreenRect"/> gives the box on the screen.</summary>
public static class RectTransformExtensions
{
    /// <summary>A screen point in the space of the canvas.</summary>
    public static Vector3 WorldToGuiPos(Vector2 screen) => UiRoot.Instance.Node.ScreenToLocal(screen).WithZ(0);

    /// <summary>The box on the screen. The interface is drawn in screen pixels, so no camera is needed.</summary>
    public static Rect RectTransToScreenPos(this RectNode node) => node.ScreenRect;

    public static bool Overlaps(this RectNode a, RectNode b) => a.ScreenRect.Overlaps(b.ScreenRect);

    /// <summary>Whether the two overlap in the world; a mirrored widget, whose box is inside out, counts if allowed.</summary>
    public static bool Overlaps(this RectNode a, RectNode b, bool allowInverse)
    {
        var (first, second) = (a.WorldRect(), b.WorldRect());
        return allowInverse ? Upright(first).Overlaps(Upright(second)) : first.Overlaps(second);
    }

    /// <summary>Whether the two overlap when each is centred on its position, at its own unscaled size.</summary>
    public static bool IsRectTransformOverlap(this RectNode a, RectNode b)
    {
        var gap = Vector2.Abs((a.Position - b.Position).XY()) - (a.Size + b.Size) / 2;
        return gap is { X: < 0, Y: < 0 };
    }

    public static Rect WorldRect(this RectNode node) => Around(node.Position, node);

    public static Rect LocalRect(this RectNode node) => Around(node.LocalPosition, node);

    private static Rect Upright(Rect rect) =>
        Rect.FromCorners(Vector2.Min(rect.Min, rect.Max), Vector2.Max(rect.Min, rect.Max));

    private static Rect Around(Vector3 position, RectNode node)
    {
        var size = node.Size * node.WorldScale.XY();
        var min = position.XY() - size * node.Pivot;
        return Rect.FromCorners(min, min + size);
    }
}
