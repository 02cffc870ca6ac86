/*
 * Plays five copies of a constant 0.9 loop through one mixer, handing it the sources now playing
 * with Follow before each Mix fills the buffer.
 */
using RacketRoad.Desktop.Sound;
using RacketRoad.Engine.Audio;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Desktop;

public class MixerTests : RuntimeFixture
{
    [Fact]
    public void Many_loud_loops_never_clip_and_fade_out_when_stopped()
    {
        var clip = new AudioClip("hum", 0.01f, () => [.. Enumerable.Repeat(0.9f, AudioClip.SampleRate / 100)]);
        Assert.NotEmpty(clip.Samples);
        var band = NewNode();
        for (var i = 0; i < 5; i++)
            band.Add(
                new AudioSource
                {
                    Clip = clip,
                    Loop = true,
                    PlayOnEnable = true,
                }
            );
        var mixer = new Mixer();
        var output = new float[2000];

        mixer.Follow(Soundscape.Current.Playing);
        mixer.Mix(output);
        // Unlimited, five loops would add up to 4.5, yet no sample may pass 1.
        Assert.All(output, sample => Assert.InRange(sample, 0.9f, 1));

        band.SetActive(false);
        mixer.Follow(Soundscape.Current.Playing);
        mixer.Mix(output);
        // The fade starts near the old loudness and reaches exact silence within the 2000 values.
        Assert.InRange(output[0], 0.9f, 1);
        Assert.Equal(0, output[^1]);
    }
}
