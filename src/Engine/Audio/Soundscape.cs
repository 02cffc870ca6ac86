namespace RacketRoad.Engine.Audio;

/// <summary>What can be heard now: the speakers mix these sources, and tests listen to them.</summary>
public sealed class Soundscape
{
    public static Soundscape Current => Runtime.Get<Soundscape>();

    public IReadOnlyList<AudioSource> Playing => Sources;

    internal List<AudioSource> Sources { get; } = [];
}
