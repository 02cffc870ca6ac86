/*
 * Checks how pools hand out views, take them back and refuse wrong returns. The first view of a
 * name needs a Step because its template must load; after that, spawning answers inside the call.
 * Several tests depend on this and read the list of views straight after the spawn. The plain
 * object pool is tested apart, with a token that counts its calls.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Loading;
using RacketRoad.Game.Shell;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Shell;

public sealed class PoolTests : RuntimeFixture
{
    private const string Crate = "Crate";

    public PoolTests() => Assets.Catalog.AddTemplate("crate", () => new Node().Add<View>().Node);

    private static PoolManager Pools => PoolManager.Instance;

    [Fact]
    public void The_first_view_comes_later_and_a_returned_one_comes_back_at_once()
    {
        List<View> views = [];
        Pools.AsyncSpawn(Crate, views.Add);
        Assert.Empty(views);
        Step();

        var truck = NewNode();
        views[0].Node.SetParent(truck);
        // Returning a view takes it off the truck and switches it off, so destroying the truck
        // later cannot take the pooled view along.
        Assert.True(Pools.Recycle(views[0]));
        Assert.Equal((0, false), (truck.ChildCount, views[0].Node.ActiveSelf));

        Pools.AsyncSpawn(Crate, views.Add);
        Assert.Same(views[0], views[1]);
        Assert.True(views[1].Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_view_returned_twice_is_never_handed_to_two_owners()
    {
        List<View> views = [];
        Pools.LoadModel(Crate, 1);
        Step();
        Pools.AsyncSpawn(Crate, views.Add);
        Pools.Recycle(views[0]);
        // The second return destroys the view instead of queuing it twice. The next spawn
        // therefore yields a new one, and the two entries below differ: the first is gone, the
        // second exists.
        Pools.Recycle(views[0]);

        Pools.AsyncSpawn(Crate, views.Add);
        Assert.Equal([false, true], views.Select(view => view.Exists()));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 2)]
    [InlineData(4, 4)]
    public void Preloading_makes_views_up_to_the_count(int idleBefore, int idleAfter)
    {
        // With four views already idle, a request for three adds none and removes none.
        Pools.LoadModel(Crate, idleBefore);
        Step();
        Pools.LoadModel(Crate, 3);
        Step();
        Assert.True(Pools.PoolHaveUnit(Crate, out var idle) || idleAfter == 0);
        Assert.Equal(idleAfter, idle);
    }

    [Fact]
    public void A_view_returned_to_a_pool_that_did_not_hand_it_out_is_destroyed()
    {
        List<View> views = [];
        Pools.AsyncSpawn(Crate, views.Add);
        Step();
        // This makes the Barrel pool known. Without a pool of the given name, Recycle returns
        // false, as it does for "crate" below, where pool names mind case.
        Pools.LoadEffectModel("Barrel");
        Assert.True(Pools.Recycle(views[0], "Barrel"));
        Assert.False(views[0].Exists());

        Pools.AsyncSpawn(Crate, views.Add);
        Step();
        Assert.False(Pools.Recycle(views[1], "crate"));
        Assert.True(views[1].Exists());
        // A view whose pool is not found is destroyed too, but only on the next frame.
        Step();
        Assert.False(views[1].Exists());
        Assert.False(Pools.PoolHaveUnit("Barrel", out var idle));
        Assert.Equal(0, idle);
    }

    [Fact]
    public void A_spawned_view_waits_out_of_sight_upright()
    {
        // The pool's own node is turned so that a view merely inheriting its rotation would fail
        // the check.
        Pools.Node.Rotation = Quaternion.CreateFromYawPitchRoll(1, 0, 0);
        // This spawn only gets the template loaded, and it may have no callback. The next one then
        // answers at once, so the assertion inside its callback really runs.
        Pools.AsyncSpawn(Crate, null);
        Step();
        Pools.AsyncSpawn(
            Crate,
            view =>
                Assert.Equal((new Vector3(-1000), Quaternion.Identity), (view.Node.LocalPosition, view.Node.Rotation))
        );
    }

    [Fact]
    public void A_plain_object_returned_while_idle_is_not_told_again()
    {
        var pool = new InstancePool<Token>(preSize: 1);
        var token = pool.Get();
        pool.Recycle(token);
        // Had this put the token in a second time, the pool would not be empty after the single
        // Get below.
        pool.Recycle(token);
        Assert.Equal((1, 1, false), (token.Awoken, token.Returned, pool.IsEmpty()));
        Assert.Same(token, pool.Get());
        Assert.True(pool.IsEmpty());
    }

    [Fact]
    public void An_unknown_name_is_reported_and_never_answered()
    {
        Pools.AsyncSpawn("Piano", _ => Assert.Fail("answered"));
        Step();
        Assert.Equal("no find AssetsName:piano", Assert.Single(Runtime.Logs.TakeErrors()).Message);
    }

    private sealed class Token : IPoolItem
    {
        public int Awoken { get; private set; }
        public int Returned { get; private set; }

        public void AwakeFromPool() => Awoken++;

        public void RecycleToPool() => Returned++;
    }
}
