namespace RacketRoad.Tests.Game.Battle;

public sealed class RoadTests
{
    [Fact]
    public void A_road_map_leapfrogs_its_blocks_and_stops_on_the_frame_after_it_is_asked()
    {
        using var game = TestGame.AtHome();
        var root = SceneTree.Current.Root.AddChild("roads");
        var all = root.AddChild("all");
        var roads = new[] { all.AddChild("map0"), all.AddChild("map1") };
        foreach (var map in roads)
            map.LocalRotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(-90), 0, 0);
        var firsts = roads.Select(road => road.AddChild("block1", Vec.Forward * 10)).ToList();
        var seconds = roads.Select(road => road.AddChild("block2", Vec.Forward * 60)).ToList();
        // The parent slides along its right axis, which points down the road.
        all.LocalRotation = Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(90), 0, 0);
        var road = root.Add(
            new SceneBackward
            {
                Block1 = firsts,
                Block2 = seconds,
                Roads = [.. roads],
                All = all,
            }
        );
        var stops = 0;
        ListenerType.StopMapRoll.Listen(this, () => stops++);

        road.SetNowMap(1);
        Assert.Equal((false, true), (roads[0].ActiveSelf, roads[1].ActiveSelf));
        Assert.Same(roads[1], road.GetCurrentMap());
        var (z1, z2) = (firsts[1].Position.Z, seconds[1].Position.Z);
        Assert.Equal(2 * z1 - z2 - firsts[1].LocalPosition.Z + 5, road.ReplaceDis, 3);

        road.StartRoll();
        game.WaitUntil(() => road.Currentplane == 1, 10, what: "the first block to move on");
        Assert.Equal(seconds[1].Position.Z + (z2 - z1), firsts[1].Position.Z, 3);

        road.StopRollForPlay();
        game.Step();
        Assert.Equal((1, false), (stops, road.IsStart));
        EventBus.Forget(this);
    }
}
