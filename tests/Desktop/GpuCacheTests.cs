using System.Runtime.CompilerServices;
using RacketRoad.Desktop.Rendering;

namespace RacketRoad.Tests.Desktop;

public sealed class GpuCacheTests
{
    private TimeSpan now;
    private readonly List<string> freed = [];

    private GpuCache<string, Copy> Cache() => new(key => new Copy(key, freed), () => now);

    /// <summary>
    /// A copy goes once it has been unused for two sweeps of the clock, however few frames were drawn meanwhile: the
    /// few frames of battles drawn now and then must not keep a finished battle's copies for good.
    /// </summary>
    [Fact]
    public void A_copy_unused_for_two_sweeps_is_freed_however_few_frames_were_drawn()
    {
        var cache = Cache();
        _ = cache["boss"];
        _ = cache["drill"];
        cache.EndFrame();
        for (var sweep = 0; sweep < 2; sweep++)
        {
            now += GpuCache<string, Copy>.SweepEvery;
            _ = cache["drill"];
            Assert.True(cache.EndFrame());
        }
        Assert.Equal(["boss"], freed);
        Assert.True(cache.Holds("drill"));
        Assert.False(cache.Holds("boss"));
    }

    /// <summary>
    /// Many frames within a sweep free nothing, and a long pause (frames that do not age the cache, behind a panel)
    /// counts as one sweep: what was used just before it is still there after it.
    /// </summary>
    [Fact]
    public void Frames_within_a_sweep_and_a_long_pause_free_nothing_in_use_before_them()
    {
        var cache = Cache();
        _ = cache["world"];
        for (var frame = 0; frame < 10_000; frame++)
        {
            now += TimeSpan.FromMilliseconds(1);
            Assert.False(cache.EndFrame());
        }
        Assert.Empty(freed);
        now += TimeSpan.FromHours(1);
        cache.EndFrame();
        Assert.Empty(freed);
        Assert.Same(cache["world"], cache["world"]);
        Assert.Equal(1, cache.Made);
    }

    /// <summary>
    /// Once the world shown is left, the settling frees whatever the new world did not use since, however recently
    /// the left one used it, keeps the very copies that it did use, and starts the sweep's while anew.
    /// </summary>
    [Fact]
    public void Settling_after_a_world_is_left_frees_only_what_the_new_world_did_not_use()
    {
        var cache = Cache();
        _ = cache["road"];
        _ = cache["boss"];
        now += GpuCache<string, Copy>.SweepEvery;
        Assert.True(cache.EndFrame());
        _ = cache["home"];
        _ = cache["road"];
        var home = cache["home"];
        cache.Unsettle();
        Assert.Empty(freed);
        Assert.Same(home, cache["home"]);
        now += TimeSpan.FromSeconds(1);
        cache.Settle();
        Assert.Equal(["boss", "road"], freed.Order());
        Assert.Same(home, cache["home"]);
        Assert.Equal(3, cache.Made);
        now += GpuCache<string, Copy>.SweepEvery - TimeSpan.FromMilliseconds(1);
        Assert.False(cache.EndFrame());
    }

    /// <summary>
    /// A loose cache keeps no picture alive: once the game lets go of one, the picture itself is collected and its
    /// copy freed at the next frame, before any sweep; a picture still held but unused goes on the while as in the
    /// other caches, and one in use stays.
    /// </summary>
    [Fact]
    public void A_loose_copy_goes_with_its_picture_and_otherwise_on_the_while()
    {
        var cache = new LooseGpuCache<object, Copy>(key => new Copy((string)((object[])key)[0], freed), () => now);
        object[] held = ["held"];
        object[] used = ["used"];
        var dropped = Dropped(cache);
        _ = cache[held];
        _ = cache[used];
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(dropped.TryGetTarget(out _), "The cache kept the dropped picture alive.");
        Assert.False(cache.EndFrame());
        Assert.Equal(["dropped"], freed);
        for (var sweep = 0; sweep < 2; sweep++)
        {
            now += GpuCache<object, Copy>.SweepEvery;
            _ = cache[used];
            Assert.True(cache.EndFrame());
        }
        Assert.Equal(["dropped", "held"], freed);
        Assert.True(cache.Holds(used));
        Assert.False(cache.Holds(held));
        Assert.Equal(3, cache.Made);
        cache.Dispose();
        Assert.Equal(["dropped", "held", "used"], freed);

        // Made and let go of in a frame of its own, so that nothing on this one's stack still holds it.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<object> Dropped(LooseGpuCache<object, Copy> cache)
        {
            object[] picture = ["dropped"];
            _ = cache[picture];
            return new WeakReference<object>(picture);
        }
    }

    private sealed class Copy(string key, List<string> freed) : IDisposable
    {
        public void Dispose() => freed.Add(key);
    }
}
