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
        Pools.Recycle(views[0]);

        Pools.AsyncSpawn(Crate, views.Add);
        Assert.Equal([false, true], views.Select(view => view.Exists()));
    }

    [Fact]
    public void An_unknown_name_is_reported_and_never_answered()
    {
        Pools.AsyncSpawn("Piano", _ => Assert.Fail("answered"));
        Step();
        Assert.Equal("no find AssetsName:piano", Assert.Single(Runtime.Logs.TakeErrors()).Message);
    }
}
