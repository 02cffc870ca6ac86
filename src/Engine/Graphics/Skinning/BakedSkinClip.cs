namespace RacketRoad.Engine.Graphics;

/// <summary>What a baked clip does at its end.</summary>
public enum BakedSkinWrapMode
{
    Once,
    Loop,
}

/// <summary>An event that is due when a baked clip reaches a frame.</summary>
public readonly record struct BakedSkinAnimEvent(int FrameIndex, int EventId) : IComparable<BakedSkinAnimEvent>
{
    /// <summary>The later frame sorts first.</summary>
    public int CompareTo(BakedSkinAnimEvent other) => other.FrameIndex.CompareTo(FrameIndex);
}

/// <summary>One clip of a baked animation.</summary>
public sealed class BakedSkinClip
{
    public required string Name { get; init; }

    /// <summary>In seconds.</summary>
    public required float Length { get; init; }
    public required int Fps { get; init; }
    public required BakedSkinWrapMode WrapMode { get; init; }
    public required BakedSkinFrame[] Frames { get; init; }

    /// <summary>Its first texel in the matrix texture.</summary>
    public required int PixelSegmentation { get; init; }
    public bool RootMotionEnabled { get; init; }

    /// <summary>Whether the models that loop it start at different phases.</summary>
    public bool IndividualDifferenceEnabled { get; init; }

    /// <summary>In the order they fire.</summary>
    public BakedSkinAnimEvent[] Events { get; init; } = [];

    /// <summary>
    /// The frame shown after this many seconds: loops wrap, other clips hold their last frame. A loop that stands
    /// exactly at its end shows its last frame; only past the end does it start again.
    /// </summary>
    public int FrameAt(float time)
    {
        if (time == Length)
            return Frames.Length - 1;
        var frame = (int)(time * Fps);
        return WrapMode == BakedSkinWrapMode.Loop ? frame % Frames.Length : Math.Min(frame, Frames.Length - 1);
    }
}
