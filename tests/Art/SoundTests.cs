using RacketRoad.Art;

namespace RacketRoad.Tests.Art;

public class SoundTests
{
    [Fact]
    public void No_sound_is_silent_clips_or_clicks_where_it_ends_or_loops()
    {
        var catalog = ArtCatalog.Shared;
        Assert.NotEmpty(catalog.Names<AudioClip>());
        Assert.All(
            catalog.Names<AudioClip>(),
            name =>
            {
                var samples = catalog.Find<AudioClip>(name)!.Samples;
                Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.95f);
                Assert.InRange(MathF.Abs(samples[^1] - samples[0]), 0, 0.03f);
            }
        );
    }
}
