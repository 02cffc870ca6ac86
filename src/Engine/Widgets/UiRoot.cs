namespace RacketRoad.Engine.Widgets;

/// <summary>
/// The canvas: the node "UIRoot", which covers the screen and holds every widget. One world unit of the interface is
/// one screen pixel, with the origin at the centre and y up. It lays out, routes the pointer and draws.
/// </summary>
public sealed class UiRoot
{
    private readonly PaintOrder order = new();
    private readonly Painter painter = new();

    /// <summary>Of the last frame drawn in this process, by any game: what the next game's first frame will likely have.</summary>
    private static float lastPixelScale;

    public UiRoot()
    {
        Node.SetParent(null);
        Pointer = new PointerRouter(this);
        Runtime.On(FramePhase.Input, Pointer.Route);
        Runtime.On(FramePhase.Settle, Node.RebuildLayout);
    }

    public static UiRoot Instance => Runtime.Get<UiRoot>();

    public RectNode Node { get; } = new("UIRoot") { Size = Screen.Size };

    public PointerRouter Pointer { get; }

    public static Vector2 WorldToScreen(Vector3 world) => world.XY() + Screen.Size / 2;

    public static Vector3 ScreenToWorld(Vector2 screen) => (screen - Screen.Size / 2).WithZ(0);

    /// <summary>The foremost node that catches the pointer at a screen point.</summary>
    public RectNode? HitTest(Vector2 screen) => HitTest(screen, among: null);

    /// <summary>
    /// The foremost widget at that point that was also among <paramref name="among"/>, when that is given: what
    /// has come up since does not count.
    /// </summary>
    internal RectNode? HitTest(Vector2 screen, HashSet<RectNode>? among)
    {
        var entries = order.Collect(Node);
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            var (node, look, _) = entries[i];
            if (
                look.Touchable
                && node.CatchesPointer
                && look.Clip.Contains(screen)
                && node.Contains(screen)
                && (among is null || among.Contains(node))
            )
                return node;
        }
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with every widget that could take the pointer now.</summary>
    internal void CollectTouchable(HashSet<RectNode> into)
    {
        into.Clear();
        foreach (var (node, look, _) in order.Collect(Node))
        {
            if (look.Touchable && node.CatchesPointer)
                into.Add(node);
        }
    }

    /// <summary>The nodes that show on the screen, back to front, each with the part of the screen it may draw on.</summary>
    public List<(RectNode Node, Rect Clip)> Visible()
    {
        var visible = new List<(RectNode, Rect)>();
        foreach (var (node, look, _) in order.Collect(Node))
        {
            if (look.Alpha > 0 && look.Clip.Overlaps(node.ScreenRect))
                visible.Add((node, look.Clip));
        }
        return visible;
    }

    /// <summary>Draws the interface for a window with so many pixels to a canvas unit. Valid until the next call.</summary>
    public UiDrawList Draw(float pixelScale)
    {
        // Routines that ran at the end of the frame may have opened or changed a panel since it settled.
        Node.RebuildLayout();
        painter.List.Clear();
        painter.Rasteriser.BeginFrame(lastPixelScale = pixelScale);
        foreach (var (node, look, _) in order.Collect(Node))
        {
            if (look.Alpha > 0 && !look.Clip.IsEmpty)
                DrawGraphics(node, look);
        }
        painter.Rasteriser.PaintPending();
        return painter.List;
    }

    /// <summary>
    /// Has a large sprite painted on another thread now, for a widget of the given size in canvas units that shows it
    /// stretched, so that the frame that first shows it does not wait for it.
    /// </summary>
    public void PaintAhead(Sprite sprite, Vector2 size) =>
        sprite.PaintAhead(painter.Rasteriser, size / sprite.Size, lastPixelScale);

    private void DrawGraphics(RectNode node, in Appearance look)
    {
        foreach (var component in node.Components)
        {
            if (component is not Graphic { Enabled: true, Alpha: > 0 } graphic)
                continue;
            painter.Begin(node, look with { Grey = look.Grey || graphic.Grey });
            Log.Guard(static call => call.graphic.Draw(call.painter), (graphic, painter));
        }
    }
}
