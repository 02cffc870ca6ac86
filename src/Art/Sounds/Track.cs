namespace RacketRoad.Art.Sounds;

/// <summary>A recording in the making. In a loop, whatever rings past the end wraps round to the start.</summary>
internal sealed class Track(float length, bool loops = false)
{
    private const int Rate = AudioClip.SampleRate;
    private const float Ceiling = 0.9f;
    private const int FadeSamples = Rate / 100;
    private static readonly (float Delay, float Gain)[] Reflections =
    [
        (0.031f, 0.5f),
        (0.053f, 0.42f),
        (0.089f, 0.33f),
        (0.137f, 0.24f),
        (0.193f, 0.16f),
        (0.271f, 0.1f),
    ];

    private readonly float[] samples = new float[(int)(length * Rate)];

    public Track Add(Voice voice, float at = 0)
    {
        var start = (int)(at * Rate);
        var count = (int)(voice.Length * Rate);
        for (var i = 0; i < count && (loops || start + i < samples.Length); i++)
            samples[(start + i) % samples.Length] += voice.Signal((float)i / Rate);
        return this;
    }

    /// <summary>Adds several voices at even steps; the factory gets each one's number.</summary>
    public Track Repeat(int count, float step, Func<int, Voice> voice, float at = 0)
    {
        for (var i = 0; i < count; i++)
            Add(voice(i), at + i * step);
        return this;
    }

    /// <summary>Plays notes such as "C5 E5 G5" one after another; a step of 0 makes a chord.</summary>
    public Track Notes(Func<float, Voice> instrument, string notes, float step, float at = 0)
    {
        var pitches = notes.Split(' ');
        return Repeat(pitches.Length, step, i => instrument(Pitch.Hertz(Pitch.Parse(pitches[i]))), at);
    }

    /// <summary>Puts the sound in a small room and brings it to the given loudness, without ever clipping.</summary>
    public float[] Master(float loudness, float room)
    {
        var mixed = WithRoom(room);
        var gain = loudness / LoudestStretch(mixed);
        for (var i = 0; i < mixed.Length; i++)
        {
            var fade = loops ? 1 : Math.Min(1, (mixed.Length - 1f - i) / FadeSamples);
            mixed[i] = Ceiling * MathF.Tanh(mixed[i] * gain / Ceiling) * fade;
        }
        return mixed;
    }

    /// <summary>The RMS level of the loudest tenth of a second, which is about how loud a short sound seems.</summary>
    private static float LoudestStretch(float[] signal) =>
        signal.Chunk(Rate / 10).Max(stretch => MathF.Sqrt(stretch.Sum(sample => sample * sample) / (Rate / 10)));

    private float[] WithRoom(float room)
    {
        var mixed = (float[])samples.Clone();
        foreach (var (delay, gain) in Reflections)
        {
            var offset = (int)(delay * Rate);
            for (var i = 0; i < samples.Length && (loops || i + offset < samples.Length); i++)
                mixed[(i + offset) % samples.Length] += samples[i] * gain * room;
        }
        return mixed;
    }
}
