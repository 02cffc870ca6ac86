namespace RacketRoad.Engine.Audio;

/// <summary>A mono sound. Its length is known up front, so the samples are made only if somebody listens.</summary>
public sealed class AudioClip(string name, float length, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> samples = new(render);

    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>From -1 to 1. The first read renders them, which for music takes a moment; any thread may do it.</summary>
    public float[] Samples => samples.Value;

    public bool IsRendered => samples.IsValueCreated;
}
