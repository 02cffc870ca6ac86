/*
 * Tests three separate helpers: the scene singleton, the byte slice and list shuffle, and the deep
 * copy. They share no state apart from the runtime of the fixture, which the singleton needs for
 * its scene and log.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Shell;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Shell;

public sealed class SingletonAndCopyTests : RuntimeFixture
{
    [Fact]
    public void A_scene_singleton_is_made_once_and_a_second_copy_removes_itself()
    {
        var made = Probe.Instance;
        Assert.Same(made, Probe.Instance);
        Assert.Equal($"MonoSingleton_{typeof(Probe).FullName}", made.Node.Name);

        // Only the surplus component is destroyed. Its node stays, as other components may live on
        // it.
        var second = SceneTree.Current.Root.AddChild("second").Add<Probe>();
        Assert.Equal("MonoSingleton is already exist", Assert.Single(Runtime.Logs.TakeErrors()).Message);
        Assert.True(second.IsDestroyed);
        Assert.False(second.Node.IsDestroyed);
        Assert.Same(made, Probe.Instance);

        // Once it is gone, the next use makes a new one.
        made.Node.Destroy();
        Assert.NotSame(made, Probe.Instance);
    }

    /// <summary>
    /// A length of 0, or one past the end, means everything up to the end. A negative start counts
    /// as 0, so -3 with length 2 gives the first two bytes, and a start at the end gives none.
    /// </summary>
    [Theory]
    [InlineData(4, 0, new byte[] { 4, 5, 6, 7, 8, 9 })]
    [InlineData(4, 100, new byte[] { 4, 5, 6, 7, 8, 9 })]
    [InlineData(4, 2, new byte[] { 4, 5 })]
    [InlineData(-3, 2, new byte[] { 0, 1 })]
    [InlineData(10, 3, new byte[0])]
    public void A_slice_never_fails_on_a_bad_range(int start, int length, byte[] expected) =>
        Assert.Equal(expected, ArrayUtil.SubByte([0, 1, 2, 3, 4, 5, 6, 7, 8, 9], start, length));

    [Fact]
    public void A_slice_of_nothing_and_a_file_of_only_its_header_give_no_bytes()
    {
        Assert.Empty(ArrayUtil.SubByte(null, 0, 5));
        // The start lies just past the last byte, so the slice is empty although four bytes were
        // asked for.
        Assert.Empty(ArrayUtil.SubByte([1, 2, 3, 4], 4, 4));
    }

    [Fact]
    public void A_shuffle_leaves_its_source_alone_and_reaches_every_order()
    {
        List<int> source = [1, 2, 3];
        // Three items have 3 x 2 x 1 = 6 orders, and in 200 fair shuffles the chance of missing
        // one is negligible.
        var orders = Enumerable
            .Range(0, 200)
            .Select(_ => string.Join(",", ListExit.RandomSortList(source)))
            .ToHashSet();
        Assert.Equal([1, 2, 3], source);
        Assert.Equal(6, orders.Count);
        Assert.Empty(ListExit.RandomSortList(new List<int>()));
    }

    [Fact]
    public void A_deep_copy_can_be_edited_without_touching_the_original()
    {
        var original = new Settings
        {
            Name = "Crew",
            Inner = new Settings { Name = "Inner" },
            Ranks = [3, 4],
        };
        var copy = DeepCopyUtil.DeepCopy(original);
        // A shallow copy would share Inner, and this change would show up in the original.
        copy.Inner!.Name = "Changed";

        Assert.Equal(("Crew", "Inner"), (copy.Name, original.Inner!.Name));
        Assert.NotSame(original.Inner, copy.Inner);
        // An array has no parameterless constructor, so the copy keeps what its own constructor gave it.
        Assert.Equal([1], copy.Ranks);
        // A string cannot change, so the very same object may be returned.
        Assert.Same("text", DeepCopyUtil.DeepCopy("text"));
    }

    private sealed class Probe : MonoSingleton<Probe>;

    private sealed class Settings
    {
        public string Name = "";
        public Settings? Inner;
        /// <summary>
        /// Differs from the original's [3, 4], so the test can tell a kept default from copied
        /// values.
        /// </summary>
        public int[] Ranks = [1];
    }
}
