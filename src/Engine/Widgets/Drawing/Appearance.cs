/*
 * Derives a child's look from its parent's, which stays unchanged for the siblings.
 */
namespace RacketRoad.Engine.Widgets.Drawing;

/// <summary>What a node inherits from its ancestors. The clip is in screen pixels.</summary>
internal readonly record struct Appearance(
    Rect Clip,
    float Alpha = 1,
    float Brightness = 1,
    float Sink = 0,
    bool Grey = false,
    bool Touchable = true,
    int Order = 0
)
{
    private const float SinkDepth = 6;
    private const float SunkBrightness = 0.88f;

    public Appearance Enter(RectNode node)
    {
        // A node with a sort order of its own escapes its ancestors' clip.
        var clip = node.SortOrder is null ? Clip : Screen.Bounds;
        // Alpha multiplies, so 0.5 within 0.5 gives 0.25, but sinking is set: nested sunk nodes
        // still sink by 6.
        return new Appearance(
            node.Clips ? clip.Intersect(node.ScreenRect) : clip,
            Alpha * node.Alpha,
            node.Sunk ? SunkBrightness : Brightness,
            node.Sunk ? SinkDepth : Sink,
            Grey || node.Grey,
            Touchable && !node.IgnoresPointer,
            node.SortOrder ?? Order
        );
    }
}
