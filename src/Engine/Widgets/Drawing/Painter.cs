namespace RacketRoad.Engine.Widgets.Drawing;

/// <summary>Takes quads in a widget's own space and adds them to the draw list as the screen shows them.</summary>
internal sealed class Painter
{
    /// <summary>From the canvas's centre with y up to its top left with y down.</summary>
    private static readonly Matrix3x2 WorldToList = new(1, 0, 0, -1, Screen.Width / 2f, Screen.Height / 2f);

    private Matrix3x2 toList;
    private Rect clip;
    private Appearance appearance;

    public UiDrawList List { get; } = new();

    /// <summary>
    /// Its pages are large, so that a screen's pictures seldom lie on two: a widget drawn from both, such as a badge
    /// over a unit, costs a draw call each time they take turns, and a battle shows dozens of them overlapping.
    /// </summary>
    public Rasteriser Rasteriser { get; } = new(paintsLater: true, pageSize: 1280);

    /// <summary>How much larger than its own size the widget is shown; never below 1, so pop-ins cost nothing.</summary>
    public float Zoom { get; private set; }

    /// <summary>Whether quads add their light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    public void Begin(RectNode node, in Appearance look)
    {
        appearance = look;
        toList = node.ToWorld2D * Matrix3x2.CreateTranslation(0, -look.Sink) * WorldToList;
        clip = look.Clip with { Y = Screen.Height - look.Clip.Max.Y };
        Zoom = Math.Max(1, new Vector2(toList.M21, toList.M22).Length());
        Additive = false;
    }

    /// <summary>A rectangle, whose top may be shifted sideways by <paramref name="lean"/>.</summary>
    public void Quad(Rect area, Region region, Color color, float lean = 0)
    {
        var (top, right) = (area.Max.Y, area.Max.X);
        Quad(region, color, [new(area.X + lean, top), area.Min, new(right, area.Y), new(right + lean, top)]);
    }

    /// <summary>A whole region on four points: top left, bottom left, bottom right, top right.</summary>
    public void Quad(Region region, Color color, ReadOnlySpan<Vector2> points)
    {
        var (min, max) = (region.Uv.Min, region.Uv.Max);
        Quad(region.Texture, color, points, [min, new(min.X, max.Y), max, new(max.X, min.Y)]);
    }

    public void Quad(Texture texture, Color color, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs)
    {
        var alpha = color.A * appearance.Alpha;
        var light = alpha * appearance.Brightness;
        var (r, g, b) = (ToByte(color.R * light), ToByte(color.G * light), ToByte(color.B * light));
        var a = ToByte(Additive ? 0 : alpha);

        Span<UiVertex> corners = stackalloc UiVertex[UiDrawList.VerticesPerQuad];
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < corners.Length; i++)
        {
            var position = Vector2.Transform(points[i], toList);
            corners[i] = new UiVertex(position, uvs[i], r, g, b, a);
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
        }

        var area = Rect.FromCorners(min, max);
        if (clip.Overlaps(area))
            List.Add(texture, clip, appearance.Grey, area, corners);
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
