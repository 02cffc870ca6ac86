using RacketRoad.Art.Figures.Rig;

namespace RacketRoad.Art.Figures.Motions;

/// <summary>Key poses and cues along a timeline, written in the order they happen. Times are in seconds.</summary>
public sealed class Motion(Posture first)
{
    private readonly List<(float Time, Posture Posture, Func<float, float> Ease)> keys = [(0, first, t => t)];
    private readonly List<(float Time, Cue Cue)> cues = [];

    public float Length => keys[^1].Time;
    public bool Loops { get; private set; }
    public IEnumerable<(float Time, Cue Cue)> Cues => cues.OrderBy(cue => cue.Time);

    /// <summary>Eases out of the last pose and into this one.</summary>
    public Motion To(float time, Posture pose) => Key(time, pose, t => t * t * (3 - 2 * t));

    /// <summary>Gathers speed and arrives hard: a blow, a fall.</summary>
    public Motion Strike(float time, Posture pose) => Key(time, pose, t => t * t);

    /// <summary>Leaves fast and slows down: a recoil, a leap.</summary>
    public Motion Fling(float time, Posture pose) => Key(time, pose, t => t * (2 - t));

    public Motion Glide(float time, Posture pose) => Key(time, pose, t => t);

    public Motion Hold(float time) => Glide(time, keys[^1].Posture);

    /// <summary>Raises cues as the last pose is reached.</summary>
    public Motion Raise(params Cue[] raised) => RaiseAt(Length, raised);

    public Motion RaiseAt(float time, params Cue[] raised)
    {
        cues.AddRange(raised.Select(cue => (time, cue)));
        return this;
    }

    /// <summary>Returns to the first pose and ends the action, a little early so that the next can follow without a gap.</summary>
    public Motion Finish(float time) => To(time, keys[0].Posture).RaiseAt(time - 0.1f, Cue.End);

    public Motion Without(Cue dropped)
    {
        cues.RemoveAll(cue => cue.Cue == dropped);
        return this;
    }

    public Motion Looped()
    {
        Loops = true;
        return this;
    }

    public Posture PostureAt(float time)
    {
        var next = keys.FindIndex(key => key.Time > time);
        if (next < 0)
            return keys[^1].Posture;
        var (from, to) = (keys[next - 1], keys[next]);
        return Posture.Lerp(from.Posture, to.Posture, to.Ease((time - from.Time) / (to.Time - from.Time)));
    }

    private Motion Key(float time, Posture pose, Func<float, float> ease)
    {
        keys.Add((time, pose, ease));
        return this;
    }
}
