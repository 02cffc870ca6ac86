/*
 * Tests the rolling road in two ways. One test builds a small SceneBackward by hand and follows a
 * single leap of its blocks; the other watches roadside zombies in a real stage, before and during
 * the fight. Both let a TestGame run and read world positions from the scene tree.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Features.Home.Yard;
using RacketRoad.Game.Shell;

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
        // Taken before the road rolls, since z2 - z1 is the gap that the leap has to keep.
        var (z1, z2) = (firsts[1].Position.Z, seconds[1].Position.Z);
        // 2 * z1 - z2 is z1 less the gap between the blocks; the first block's local offset and 5
        // then shift the mark.
        Assert.Equal(2 * z1 - z2 - firsts[1].LocalPosition.Z + 5, road.ReplaceDis, 3);

        road.StartRoll();
        game.WaitUntil(() => road.Currentplane == 1, 10, what: "the first block to move on");
        // The first block now lies as far past the second as the second lay past it before.
        Assert.Equal(seconds[1].Position.Z + (z2 - z1), firsts[1].Position.Z, 3);

        road.StopRollForPlay();
        // The stop takes hold on the next frame, so a step must pass before the event and IsStart
        // are read.
        game.Step();
        Assert.Equal((1, false), (stops, road.IsStart));
        // Removes the listener registered for this test object, so that it does not outlast the
        // test.
        EventBus.Forget(this);
    }

    [Fact]
    public void Roadside_zombies_pass_the_convoy_in_view_while_it_is_arranged_and_stop_coming_at_the_fight()
    {
        using var game = TestGame.AtHome(stage: 11);
        game.ToBoard();
        HashSet<WonderZombie> passing = [],
            seen = [];
        game.Stepped += () =>
        {
            foreach (var zombie in SceneTree.Current.Root.GetAllInChildren<WonderZombie>())
            {
                var place = zombie.Node.Position;
                // Where the road passes the trucks, from the cab of the first to the tail of the last.
                if (!zombie.Node.ActiveInHierarchy || place.Z is < ConvoyLayout.RearRow or > ConvoyLayout.FrontRow)
                    continue;
                passing.Add(zombie);
                var onScreen = Camera.Main!.WorldToScreenPoint(place);
                // A positive Z means in front of the camera; the other bounds keep the point
                // inside the screen.
                if (onScreen is { X: > 0, Y: > 0, Z: > 0 } && onScreen.X < Screen.Width && onScreen.Y < Screen.Height)
                    seen.Add(zombie);
            }
        };
        game.Wait(8);

        Assert.InRange(passing.Count, 3, int.MaxValue);
        // Every zombie that passed must have been on screen in at least one step, not in all of
        // them.
        Assert.Equal(passing, seen);

        game.StartFight();
        game.Wait(3);
        // Three seconds let those already on their way come past; the handler keeps counting, and
        // three more must add nobody.
        var left = passing.Count;
        game.Wait(3);
        Assert.Equal(left, passing.Count);
    }
}
