/*
 * Checks cameras through what they show: where a blend between two shots has come to, where a
 * group of targets lands on the screen, and what a ray through a screen point hits. A CameraBrain
 * moves its camera to the virtual cameras' shots as frames are stepped, so positions are read only
 * after a Step.
 */
using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Physics;

namespace RacketRoad.Tests.Engine;

public class CameraTests : RuntimeFixture
{
    [Fact]
    public void A_blend_runs_its_time_although_the_shot_is_switched_off_and_on_every_frame()
    {
        var camera = CameraWithBrain();
        Shot(Vector3.Zero);
        // One frame with the first shot alone gives the blend a place to start from, x = 0.
        Step();
        var second = Shot(Vec.Right * 10);

        var places = new List<float>();
        for (var frame = 0; frame < 31; frame++)
        {
            // Switching off and on within one frame must neither restart the blend nor cut it
            // short.
            second.Node.SetActive(false);
            second.Node.SetActive(true);
            Step();
            places.Add(camera.Node.Position.X);
        }

        // The 15th frame is halfway from 0 to 10, and by the last of the 31 frames the camera has
        // fully arrived.
        Assert.Equal(5, places[14], precision: 2);
        Assert.Equal(10, places[^1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_target_group_just_fills_the_view_and_leans_into_the_room_it_leaves(float lean)
    {
        var camera = CameraWithBrain();
        var shot = Shot(Vector3.Zero);
        shot.Node.EulerAngles = new Vector3(50, 20, 0);
        shot.GroupLean = new Vector2(0, lean);
        shot.Group = NewNode().Add<TargetGroup>();
        Vector3[] places = [new(-30, 0, 5), new(40, 3, -10), new(0, 0, 20)];
        foreach (var place in places)
            shot.Group.AddMember(NewNode().AddChild("marker", place), weight: 1, radius: 0);

        Step();

        // The group is wide for its height, so its outermost points touch both sides and room is
        // left above and below. A lean of 1 spends it until the points touch Y = 0, a lean of -1
        // until they touch Screen.Height.
        var seen = places.Select(camera.WorldToScreenPoint).ToList();
        Assert.Equal(0, seen.Min(point => point.X), tolerance: 0.5f);
        Assert.Equal(Screen.Width, seen.Max(point => point.X), tolerance: 0.5f);
        Assert.All(seen, point => Assert.InRange(point.Y, -0.5f, Screen.Height + 0.5f));
        if (lean > 0)
            Assert.Equal(0, seen.Min(point => point.Y), tolerance: 0.5f);
        else if (lean < 0)
            Assert.Equal(Screen.Height, seen.Max(point => point.Y), tolerance: 0.5f);
    }

    [Fact]
    public void A_ray_through_the_screen_hits_the_nearest_live_collider_of_its_mask()
    {
        var camera = NewNode().Add<Camera>();
        // Its centre is halfway between the camera and the box's centre, so the ray aimed at the
        // box meets the capsule first.
        var capsule = NewNode().AddChild("capsule", new(1, 2, 10)).Add(new CapsuleCollider { Radius = 1, Height = 6 });
        var box = NewNode().AddChild("box", new(2, 4, 20)).Add<BoxCollider>();
        (box.Node.Layer, box.Node.LocalScale) = (4, new Vector3(-3, 3, 3));
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(box.Node.Position).XY());

        Assert.True(Raycaster.Cast(ray, out var hit));
        Assert.Same(capsule, hit.Collider);
        // Mask 16 is 1 << 4, the box's layer alone, so the ray passes the capsule.
        Assert.True(Raycaster.Cast(ray, out hit, mask: 16));
        // The box is 3 deep around z = 20, so its near face is at 20 - 1.5 = 18.5. That is also
        // why a reach of 15 misses it below.
        Assert.Equal(18.5f, hit.Point.Z, precision: 3);
        Assert.False(Raycaster.Cast(ray, out _, maxDistance: 15, mask: 16));
        box.Node.SetActive(false);
        Assert.False(Raycaster.Cast(ray, out _, mask: 16));
    }

    private static Camera CameraWithBrain() => NewNode().Add<CameraBrain>().Node.Add<Camera>();

    private static VirtualCamera Shot(Vector3 position) => NewNode().AddChild("shot", position).Add<VirtualCamera>();
}
