using System.Runtime.InteropServices;

namespace RacketRoad.Engine.Widgets.Drawing;

/// <summary>A corner of a quad, in canvas units from the top left. The colour is premultiplied.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, byte R, byte G, byte B, byte A);

/// <summary>A run of quads that share a texture and a clip, in canvas units from the top left.</summary>
public readonly record struct UiBatch(Texture Texture, Rect Clip, bool Grey, int FirstQuad, int QuadCount);

/// <summary>One frame of the interface, back to front: all that a renderer needs to know of it.</summary>
public sealed class UiDrawList
{
    public const int VerticesPerQuad = 4;

    private readonly List<UiVertex> vertices = [];
    private readonly List<UiBatch> batches = [];

    /// <summary>Four to a quad: top left, bottom left, bottom right, top right. Either winding occurs.</summary>
    public ReadOnlySpan<UiVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<UiBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    internal void Add(Texture texture, Rect clip, bool grey, params ReadOnlySpan<UiVertex> corners)
    {
        if (batches is [.., var last] && last.Texture == texture && last.Clip == clip && last.Grey == grey)
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            batches.Add(new UiBatch(texture, clip, grey, vertices.Count / VerticesPerQuad, 1));
        vertices.AddRange(corners);
    }
}
