namespace RacketRoad.Art.Sounds;

/// <summary>One sounding thing: a length in seconds and a signal that is read once, from time 0 onward.</summary>
internal sealed record Voice(float Length, Func<float, float> Signal)
{
    private const float Step = 1f / AudioClip.SampleRate;

    public static Voice operator *(Voice voice, float gain) => voice with { Signal = t => voice.Signal(t) * gain };

    public static Voice operator +(Voice a, Voice b) =>
        new(Math.Max(a.Length, b.Length), t => (t < a.Length ? a.Signal(t) : 0) + (t < b.Length ? b.Signal(t) : 0));

    /// <summary>A sine wave gliding between two pitches.</summary>
    public static Voice Sine(float length, float hertz, float? toHertz = null) =>
        Oscillator(length, Glide(length, hertz, toHertz), (phase, _) => MathF.Sin(phase));

    /// <summary>A sawtooth: raw material for a filter.</summary>
    public static Voice Saw(float length, float hertz, float? toHertz = null) =>
        Oscillator(length, Glide(length, hertz, toHertz), (phase, _) => phase / MathF.PI - 1);

    /// <summary>A wave of any shape, given its phase in radians and the time, at a pitch that may vary with time.</summary>
    public static Voice Oscillator(float length, Func<float, float> hertz, Func<float, float, float> shape)
    {
        var phase = 0f;
        return new Voice(length, t => shape(phase = (phase + MathF.Tau * hertz(t) * Step) % MathF.Tau, t));
    }

    public static Voice Noise(float length)
    {
        var random = new Random((int)(length * 9973));
        return new Voice(length, _ => random.NextSingle() * 2 - 1);
    }

    public Voice LowPass(float hertz, float? toHertz = null) =>
        Filter(Glide(Length, hertz, toHertz), 1.2f, band: false);

    public Voice BandPass(float hertz, float? toHertz = null, float width = 0.6f) =>
        Filter(Glide(Length, hertz, toHertz), width, band: true);

    /// <summary>Struck: a quick rise, then dying away to nothing at the end.</summary>
    public Voice Struck(float decay = 5, float attack = 0.002f) =>
        Shaped(t => Math.Min(t / attack, 1) * MathF.Exp(-decay * t / Length) * (1 - t / Length));

    /// <summary>Blown or bowed: rises, holds and lets go.</summary>
    public Voice Held(float attack, float release) =>
        Shaped(t => Math.Min(Math.Min(t / attack, 1), (Length - t) / release));

    public Voice Flutter(float hertz, float depth) =>
        Shaped(t => 1 - depth * (0.5f + 0.5f * MathF.Sin(MathF.Tau * hertz * t)));

    public Voice Driven(float drive) => this with { Signal = t => MathF.Tanh(Signal(t) * drive) };

    private static Func<float, float> Glide(float length, float from, float? to) =>
        to is { } end ? t => from * MathF.Pow(end / from, t / length) : _ => from;

    private Voice Shaped(Func<float, float> envelope) => this with { Signal = t => Signal(t) * envelope(t) };

    /// <summary>A state-variable filter; it stays stable up to about 7 kHz.</summary>
    private Voice Filter(Func<float, float> hertz, float damping, bool band)
    {
        float low = 0,
            middle = 0;
        return this with
        {
            Signal = t =>
            {
                var tuning = Math.Min(MathF.Tau * hertz(t) * Step, 0.95f);
                low += tuning * middle;
                middle += tuning * (Signal(t) - low - damping * middle);
                return band ? middle * damping : low;
            },
        };
    }
}
