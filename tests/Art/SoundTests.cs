/*
 * Measures the shared catalog's sounds and expects no faults, then puts the meter itself to the
 * test. For that it makes a clean tone, which must pass, spoils it in one way and looks for the
 * matching fault. The loops flag tells the meter whether to judge the samples as a clip that
 * repeats.
 */
using RacketRoad.Art;
using RacketRoad.Engine.Audio;
using RacketRoad.Playtest.Listening;

namespace RacketRoad.Tests.Art;

public class SoundTests
{
    [Fact]
    public void No_sound_is_silent_clips_or_clicks_where_it_starts_ends_or_loops()
    {
        var catalog = ArtCatalog.Shared;
        // With no names at all, the check for faults below would pass without measuring anything.
        Assert.NotEmpty(catalog.Names<AudioClip>());
        Assert.Subset(catalog.Names<AudioClip>().ToHashSet(), ArtCatalog.MusicLoops.ToHashSet());
        var faults = catalog
            .Names<AudioClip>()
            .SelectMany(name =>
                SoundLevel
                    .Measure(catalog.Find<AudioClip>(name)!.Samples)
                    .Faults(ArtCatalog.MusicLoops.Contains(name))
                    .Select(fault => $"{name} {fault}")
            );
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("silence", false, "all but silent")]
    [InlineData("full scale", false, "clips")]
    [InlineData("a step at the end", false, "tick")]
    [InlineData("a step at the loop", true, "clicks where it loops")]
    [InlineData("not a number", false, "not numbers")]
    public void The_meter_hears_what_a_listener_would(string fault, bool loops, string heard)
    {
        // One second of a 441 Hz tone that peaks near 0.3, well short of full scale, and is zero
        // at both ends.
        var samples = Enumerable
            .Range(0, AudioClip.SampleRate)
            .Select(i => 0.3f * MathF.Sin(MathF.Tau * 441 * i / AudioClip.SampleRate) * Swell(i))
            .ToArray();
        // The untouched tone must pass with the same flag, so a fault found later can only come
        // from the one edit.
        Assert.Empty(SoundLevel.Measure(samples).Faults(loops));

        switch (fault)
        {
            case "silence":
                Array.Fill(samples, 0);
                break;
            case "full scale":
                samples[AudioClip.SampleRate / 2] = 1;
                break;
            case "a step at the end":
                samples[^1] = 0.2f;
                break;
            case "a step at the loop":
                // The clip starts at 0, so going round from -0.25 jumps by a quarter of full
                // scale.
                samples[^1] = -0.25f;
                break;
            default:
                samples[7] = float.NaN;
                break;
        }
        Assert.Contains(SoundLevel.Measure(samples).Faults(loops), found => found.Contains(heard));

        // A tone that rises from silence and dies back to it, as every short sound should.
        static float Swell(int sample) => MathF.Sin(MathF.PI * sample / (AudioClip.SampleRate - 1));
    }
}
