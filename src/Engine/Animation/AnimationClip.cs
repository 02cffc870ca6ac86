namespace RacketRoad.Engine.Animation;

/// <summary>A named moment of a clip, in seconds.</summary>
public readonly record struct ClipEvent(float Time, string Name);

/// <summary>
/// Keyframed movement with timed events. A target is a bone's name, or a node below the animated one by path
/// or name ("" is the animated node itself). Keys are tuples such as <c>(time, x, y, z)</c>,
/// <c>(time, vector, ease)</c> or <c>(time, number)</c>.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<ClipEvent> events = [];

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));
    public bool Loop => loop;

    /// <summary>When baked, the root bone's movement is meant to move the node.</summary>
    public bool RootMotion { get; init; }

    /// <summary>In the order they fire.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal Dictionary<string, Track> Tracks { get; } = [];

    /// <summary>Shifts the target from where it rests.</summary>
    public AnimationClip Move(string target, params Keyframe[] keys) =>
        Edit(target, track => track.Move = new Curve(keys));

    /// <summary>Turns the target from how it rests, by Euler angles in degrees.</summary>
    public AnimationClip Turn(string target, params Keyframe[] keys) =>
        Edit(target, track => track.Turn = new Curve(keys));

    /// <summary>Multiplies the target's resting scale.</summary>
    public AnimationClip Scale(string target, params Keyframe[] keys) =>
        Edit(target, track => track.Scale = new Curve(keys));

    /// <summary>Sets the target's local position outright; a node stays there when another clip takes over.</summary>
    public AnimationClip Place(string target, params Keyframe[] keys) =>
        Edit(target, track => track.Place = new Curve(keys));

    /// <summary>Sets the target's local Euler angles outright; a node keeps them when another clip takes over.</summary>
    public AnimationClip Face(string target, params Keyframe[] keys) =>
        Edit(target, track => track.Face = new Curve(keys));

    /// <summary>Has a node active between two times and inactive at all others. May be called for several spans.</summary>
    public AnimationClip Show(string target, float from, float to = float.PositiveInfinity) =>
        Edit(target, track => track.Shown = [.. track.Shown ?? [], (from, to)]);

    /// <summary>Drives any other number of a node: an alpha, a field of view.</summary>
    public AnimationClip Drive(string target, Action<Node, float> write, params Keyframe[] keys) =>
        Edit(target, track => track.Values.Add((write, new Curve(keys))));

    public AnimationClip Event(float time, string eventName)
    {
        time = Math.Clamp(time, 0, Length);
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, new ClipEvent(time, eventName));
        return this;
    }

    private AnimationClip Edit(string target, Action<Track> edit)
    {
        if (!Tracks.TryGetValue(target, out var track))
            Tracks[target] = track = new Track();
        edit(track);
        return this;
    }
}
