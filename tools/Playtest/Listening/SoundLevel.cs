using RacketRoad.Engine.Audio;

namespace RacketRoad.Playtest.Listening;

/// <summary>What a meter says of a rendered sound: how loud, how near full scale, and how it joins end to start.</summary>
/// <param name="Peak">The largest sample, against full scale 1.</param>
/// <param name="Rms">The RMS level of the loudest tenth of a second.</param>
/// <param name="JoinStep">The jump from the last sample to the first, as a loop plays it.</param>
/// <param name="JoinBend">The change of slope across that join.</param>
/// <param name="UsualStep">The largest jump between samples near the join, on either side of it.</param>
/// <param name="UsualBend">The largest change of slope near the join.</param>
public sealed record SoundLevel(
    float Peak,
    float Rms,
    float JoinStep,
    float JoinBend,
    float UsualStep,
    float UsualBend,
    bool Finite
)
{
    /// <summary>Below this the ear calls a sample full scale; our master stops well short of it.</summary>
    public const float FullScale = 0.98f;

    /// <summary>A sound whose loudest stretch is quieter than this is lost under anything else.</summary>
    public const float QuietestRms = 0.02f;

    /// <summary>A start or end this far from silence is heard as a tick.</summary>
    public const float QuietEdge = 0.01f;

    private const int Stretch = AudioClip.SampleRate / 10;
    private const int Neighbourhood = AudioClip.SampleRate / 50;

    /// <summary>How far the join may stand out from the music around it before it is heard as a click.</summary>
    private const float Tolerance = 1.5f;

    public float First { get; init; }

    public float Last { get; init; }

    public static SoundLevel Measure(float[] samples)
    {
        var n = samples.Length;
        float At(int i) => samples[((i % n) + n) % n];
        var (usualStep, usualBend) = (0f, 0f);
        // Steps and bends on either side of the join, none of them across it.
        for (var i = 1; i < Neighbourhood; i++)
        {
            foreach (var at in (int[])[i, -i - 1])
            {
                usualStep = Math.Max(usualStep, Math.Abs(At(at + 1) - At(at)));
                usualBend = Math.Max(usualBend, Math.Abs(At(at + 1) - 2 * At(at) + At(at - 1)));
            }
        }
        var loudest = 0f;
        for (var start = 0; start < n; start += Stretch)
        {
            var sum = 0.0;
            var end = Math.Min(n, start + Stretch);
            for (var i = start; i < end; i++)
                sum += samples[i] * (double)samples[i];
            loudest = Math.Max(loudest, (float)Math.Sqrt(sum / Stretch));
        }
        return new SoundLevel(
            samples.Max(MathF.Abs),
            loudest,
            Math.Abs(At(0) - At(-1)),
            Math.Max(Math.Abs(At(1) - 2 * At(0) + At(-1)), Math.Abs(At(0) - 2 * At(-1) + At(-2))),
            usualStep,
            usualBend,
            samples.All(float.IsFinite)
        )
        {
            First = samples[0],
            Last = samples[^1],
        };
    }

    /// <summary>What is wrong with the sound, if it is a short one (which starts and ends in silence) or a loop.</summary>
    public IEnumerable<string> Faults(bool loops)
    {
        if (!Finite)
            yield return "holds samples that are not numbers";
        if (Peak >= FullScale)
            yield return FormattableString.Invariant($"clips: peak {Peak:0.000}");
        if (Rms < QuietestRms)
            yield return FormattableString.Invariant($"is all but silent: rms {Rms:0.0000}");
        if (loops && (JoinStep > Tolerance * UsualStep || JoinBend > Tolerance * UsualBend))
            yield return FormattableString.Invariant(
                $"clicks where it loops: step {JoinStep:0.0000}, bend {JoinBend:0.0000}"
            );
        if (!loops && Math.Max(Math.Abs(First), Math.Abs(Last)) > QuietEdge)
            yield return FormattableString.Invariant($"starts or ends with a tick: {First:0.000} … {Last:0.000}");
    }
}
