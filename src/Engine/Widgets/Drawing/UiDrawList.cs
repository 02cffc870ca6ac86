using System.Runtime.InteropServices;

namespace RacketRoad.Engine.Widgets.Drawing;

/// <summary>A corner of a quad, in canvas units from the top left. The colour is premultiplied.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, byte R, byte G, byte B, byte A);

/// <summary>A run of quads that share a texture and a clip, in canvas units from the top left.</summary>
public readonly record struct UiBatch(Texture Texture, Rect Clip, bool Grey, int FirstQuad, int QuadCount);

/// <summary>
/// One frame of the interface, back to front: all that a renderer needs to know of it. A quad joins an earlier
/// run of its texture when none of the quads it would then be drawn before cover any of its pixels, so the
/// picture is the same with fewer draw calls.
/// </summary>
public sealed class UiDrawList
{
    public const int VerticesPerQuad = 4;

    /// <summary>How many quads a new one is checked against on its way back to its run; the search costs that much.</summary>
    private const int MaxQuadsPassed = 96;

    /// <summary>In canvas units: a pixel on the edge of a quad may be shared with a neighbour that only touches it.</summary>
    private const float EdgeMargin = 2;

    private readonly List<UiVertex> vertices = [];
    private readonly List<Rect> bounds = [];
    private readonly List<UiBatch> batches = [];

    /// <summary>Four to a quad: top left, bottom left, bottom right, top right. Either winding occurs.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        bounds.Clear();
        batches.Clear();
    }

    /// <param name="area">What the quad covers, in canvas units.</param>
    internal void Add(Texture texture, Rect clip, bool grey, Rect area, params ReadOnlySpan<UiVertex> corners)
    {
        var run = RunToJoin(texture, clip, grey, area);
        if (run < 0)
        {
            batches.Add(new UiBatch(texture, clip, grey, bounds.Count, 1));
            vertices.AddRange(corners);
            bounds.Add(area);
            return;
        }

        var joined = batches[run];
        var at = joined.FirstQuad + joined.QuadCount;
        vertices.InsertRange(at * VerticesPerQuad, corners);
        bounds.Insert(at, area);
        batches[run] = joined with { QuadCount = joined.QuadCount + 1 };
        for (var later = run + 1; later < batches.Count; later++)
            batches[later] = batches[later] with { FirstQuad = batches[later].FirstQuad + 1 };
    }

    /// <summary>The run that the quad may join, or -1 if it must start one of its own.</summary>
    private int RunToJoin(Texture texture, Rect clip, bool grey, Rect area)
    {
        var margined = area.Inflate(EdgeMargin);
        var passed = 0;
        for (var run = batches.Count - 1; run >= 0; run--)
        {
            var batch = batches[run];
            if (batch.Texture == texture && batch.Clip == clip && batch.Grey == grey)
                return run;
            passed += batch.QuadCount;
            if (passed > MaxQuadsPassed)
                return -1;
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                if (bounds[quad].Overlaps(margined))
                    return -1;
            }
        }
        return -1;
    }
}
