/*
 * Checks which camera a fight gets, how the free camera moves, and whether the views keep the
 * convoy on screen. The sizing tests work on BattleSizeInfo alone, filled through Side. The others
 * start a real game, take the live camera from the rig and compare its pose or field of view, or
 * project points through the main camera. For the framing tests, PlayerMarkers collects the points
 * that the rig places for each block, and AssertWhollyInView tests each point with the room around
 * it.
 */
using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;

namespace RacketRoad.Tests.Game.Battle;

public sealed class CameraRigTests
{
    private static VirtualCamController Rig => VirtualCamController.Instance;

    /// <summary>
    /// The camera follows from the larger extents of both sides together: with trucks 4 and 6
    /// against a lone truck 0, our side decides.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { 0 }, false, 3)]
    [InlineData(new[] { 1 }, new[] { 1 }, true, 0)]
    [InlineData(new[] { 5, 7 }, new[] { 5, 7 }, false, 0)]
    [InlineData(new[] { 4, 6 }, new[] { 0 }, false, 4)]
    [InlineData(new[] { 5, 0, 2, 7 }, new[] { 1 }, false, 5)]
    [InlineData(new[] { 0, 2 }, new[] { 1 }, true, 0)]
    public void The_fight_view_is_sized_by_both_sides(int[] ours, int[] theirs, bool heroes, int camera)
    {
        var (width, height) = BattleSizeInfo.GetMaxSize(Side(ours, heroes), Side(theirs, heroes));
        Assert.Equal(camera, BattleSizeInfo.CameraFor(width, height));
    }

    /// <summary>
    /// Width and height both count. At a height of 2, a width of 1 gives camera 2 and a width of
    /// 1.5 gives camera 4.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2, 4)]
    [InlineData(2.5f, 3, 5)]
    [InlineData(1, 2, 2)]
    [InlineData(2.5f, 1.5f, 4)]
    public void Sizes_pick_their_camera(float width, float height, int camera) =>
        Assert.Equal(camera, BattleSizeInfo.CameraFor(width, height));

    [Fact]
    public void Heroes_count_half_a_line_alone_and_the_third_row_depends_on_order()
    {
        var (lone, pair) = (Side([1], heroes: true), Side([0, 1], heroes: true));
        Assert.Equal((0.5f, 1f), (lone.SecLineHeight, pair.SecLineHeight));
        // The same two seats give 1 or 0.5 depending on which is added first, so callers must keep
        // the order in which they add positions.
        Assert.Equal(1, Side([1, 3], heroes: true).ThirdRowWidth);
        Assert.Equal(0.5f, Side([3, 1], heroes: true).ThirdRowWidth);
        // Positions outside the board, above or below, add no width.
        Assert.Equal(0, Side([8, -1], heroes: false).GetTotalWidth());
    }

    [Fact]
    public void The_free_camera_starts_tighter_and_keeps_within_its_bounds()
    {
        using var game = TestGame.AtArrange([(1001, 2), (1001, 2), (1001, 2)]);
        game.StartFight();
        game.Wait(1);
        var fight = Live();
        // The free camera starts from the whole degrees of the fight lens, so the fraction is cut
        // off here before 12 is taken away.
        var (from, lens) = (fight.Node.Position, (int)fight.FieldOfView);

        Rig.OpenFreedomCam();
        var free = Live();
        Assert.NotSame(fight, free);
        Assert.Equal((from, lens - 12f), (free.Node.Position, free.FieldOfView));

        // Far larger than any real movement, so the lens has to stop at its limits: 20 degrees
        // when zooming in and the fight lens when zooming out.
        Rig.MoveFreedomCam(0, 0, -1000);
        Assert.Equal(20, free.FieldOfView);
        Rig.MoveFreedomCam(0, 0, 1000);
        Assert.Equal(lens, free.FieldOfView);
        // The limits are measured from the starting place and differ by side: X from -25 to 30 and
        // Z from -10 to 40. The height must not change.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1e4f, -1e4f), (1e4f, 1e4f)])
        {
            Rig.MoveFreedomCam(x, z, 0);
            var moved = free.Node.Position - from;
            Assert.Equal(0, moved.Y, 3);
            Assert.InRange(moved.X, -25.01f, 30.01f);
            Assert.InRange(moved.Z, -10.01f, 40.01f);
        }

        Rig.CloseFreedomCam();
        // Closing does not bring the fight camera back by itself; no camera of the rig is active
        // afterwards.
        Assert.Null(LiveOrNone());
    }

    [Fact]
    public void Keys_zoom_and_move_the_free_camera()
    {
        using var game = TestGame.AtArrange([(1001, 2), (1001, 2), (1001, 2)]);
        game.StartFight();
        game.Wait(1);
        var lens = (int)Live().FieldOfView;

        game.Press(Key.A);
        var free = Live();
        Assert.True(Rig.IsFreedomCamOpend());
        // The first key press opens the camera, 12 degrees tighter, and zooms by another 10, but
        // not below 20. A lens of 60 gives 38, and one of 40 gives 20 rather than 18.
        var zoomed = Math.Max(20, lens - 12 - 10);
        Assert.Equal(zoomed, free.FieldOfView);
        foreach (
            var (key, way) in (ReadOnlySpan<(Key, Vector3)>)
                [(Key.W, free.Node.Forward with { Y = 0 }), (Key.E, free.Node.Right)]
        )
        {
            var from = free.Node.Position;
            game.Press(key);
            var moved = free.Node.Position - from;
            Assert.True(Vector3.Dot(moved, way) > 0 && moved.Y == 0, $"{key} moved the camera by {moved}.");
        }
        game.Press(Key.Q);
        Assert.Equal(zoomed + 10, free.FieldOfView);
    }

    [Fact]
    public void The_board_cameras_watch_the_lead_truck_depart_and_come_back_to_their_first_pose()
    {
        using var game = TestGame.AtArrange([(1001, 2), (1001, 2)]);
        // Kept in a variable because another camera may be live by the time its pose is checked
        // again.
        var board = Live();
        var pose = (board.Node.Position, board.Node.Rotation);
        var lead = TeamController.Instance.TeamDic[0].Node;

        game.Tap("BtnFight");
        Assert.Same(lead, board.LookAt);
        // A few steps into the departure the camera has left its first pose; without this sample,
        // a camera that never moved would pass the last checks too.
        game.Step(10);
        var moved = board.Node.Position;
        game.WaitUntil(() => StageManager.IsFighting, what: "the fight");

        Assert.Null(board.LookAt);
        Assert.NotEqual(pose.Position, moved);
        Assert.Equal(pose, (board.Node.Position, board.Node.Rotation));
        Assert.False(board.Node.Require<CutSceneCamMove>().IsMoving);
    }

    [Fact]
    public void The_debug_view_marks_a_blocks_framing_points_once_and_shows_them_again()
    {
        using var game = TestGame.AtArrange([(1001, 2), (1001, 2)]);
        game.StartFight();
        var truck = GameManager.GetGroup(ActorType.PlayerBlock).First(block => !block.IsHeroTag);
        Rig.DebugTargetGroup("player", truck);
        var spheres = Spheres();
        Assert.Equal(2, spheres.Count);
        Assert.All(spheres, sphere => Assert.Equal(Vector3.One * 8, sphere.LocalScale));
        var tops = Rig
            .Node.Find("tmp_CamsTargetPositions")!
            .Children.Where(marker => marker.Name.StartsWith("player_top_"));
        Assert.Contains(tops, marker => marker.Position == spheres[0].Position);

        // The second call must show the same two nodes again rather than add new ones.
        spheres.ForEach(sphere => sphere.SetActive(false));
        Rig.DebugTargetGroup("player", truck);
        Assert.Equal(spheres, Spheres());
        Assert.All(spheres, sphere => Assert.True(sphere.ActiveSelf));

        static List<Node> Spheres() =>
            [.. Rig.Node.Children.Where(child => child.Name == VirtualCamController.DebugSphere)];
    }

    [Theory]
    [InlineData(11)]
    [InlineData(21)]
    [InlineData(41)]
    [InlineData(71)]
    public void The_zombie_view_keeps_every_truck_and_escort_whole(int stage)
    {
        using var game = TestGame.AtHome(stage, TestGame.Veteran);
        game.ToBoard();
        game.StartFight();
        // The waits add up, so the second look comes 14.5 s after the start of the fight.
        foreach (var moment in (float[])[2.5f, 12])
        {
            game.Wait(moment);
            var view = Camera.Main!.View;
            foreach (var (marker, radius) in PlayerMarkers())
                AssertWhollyInView(view, marker.Position, radius, $"{marker.Name} at {moment} s");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_raid_frames_the_convoy_and_its_carriage_and_spends_the_spare_room_on_the_train_ahead(int type)
    {
        using var game = TestGame.AtHome(stage: 25, TestGame.Veteran);
        var map = game
            .Hub.ResourceCopyData.GetMapData()
            .First(map => EntityData_ResourceCopyMaxCfgMgr.Instance[map.EnemyKey].Type == type);
        // The raid is chosen before the battle is set up, and the map's enemy key is then passed
        // to the setup.
        ResourceCopyController.Instance.ResourceId = map.Id;
        game.SetUpBattle(main => main.ChangeToResourceBattle(map.EnemyKey, 0));
        game.StartFight();
        // The carriage is framed only once it has drawn alongside, so nothing is measured while it
        // is still linking.
        game.WaitUntil(() => !ResourceCopyController.Instance.Linking, what: "the first carriage alongside");
        foreach (var moment in (float[])[3, 6])
        {
            game.Wait(moment);
            var view = Camera.Main!.View;
            var carriage = (
                ((TrainConvoy)TeamController.Instance.EnemyConvoy)
                    .Carriages[ResourceCopyController.Instance.CurrentTeam]
                    .Look as TeamSnow
            )!.Node;
            foreach (var end in (float[])[-1, 1])
            {
                foreach (var side in (float[])[-1, 1])
                {
                    // The four corners lie at a height of 4, 5.5 to each side and 24 to each end
                    // of the carriage's middle.
                    var corner = carriage.Position + new Vector3(side * CarriageHalfWidth, 4, end * CarriageHalfLength);
                    AssertWhollyInView(view, corner, 0, $"a corner of the carriage at {moment} s");
                }
            }
            var markers = PlayerMarkers();
            foreach (var (marker, _) in markers)
                AssertWhollyInView(view, marker.Position, 0, $"{marker.Name} at {moment} s");
            // Screen height runs from 0 at the bottom, so the smallest value belongs to the
            // rearmost marker. Below 0.3, the empty road behind it takes less than a third of the
            // screen.
            var rear = markers.Min(pair => view.ToViewport(pair.Marker.Position).Y);
            Assert.True(rear < 0.3f, $"The road behind the convoy takes {rear:P0} of the screen at {moment} s.");
        }
    }

    private const float CarriageHalfWidth = 5.5f;
    private const float CarriageHalfLength = 24;

    /// <summary>
    /// The two points that the fight views frame for each of our live blocks that shows something (a hero's seat
    /// may stand empty), with the room each needs.
    /// </summary>
    private static List<(Node Marker, float Radius)> PlayerMarkers() =>
        [
            .. GameManager
                .GetGroup(ActorType.PlayerBlock)
                .Where(block =>
                    block.IsValid()
                    && block.View.Node.GetAllInChildren<MeshRenderer>().Any(mesh => mesh.Node.ActiveInHierarchy)
                )
                .SelectMany(block =>
                    Rig.Node.Find("tmp_CamsTargetPositions")!
                        .Children.Where(marker =>
                            marker.Name.StartsWith("player_") && marker.Name.EndsWith($"_{block.VehicalComp.PosIdx}")
                        )
                        .Select(marker => (marker, block.IsHeroTag ? 6f : 8f))
                ),
        ];

    private static void AssertWhollyInView(ViewPoint view, Vector3 point, float radius, string what)
    {
        // Tests the point moved by the radius to the right, left, top and bottom as the camera
        // sees it. With a radius of 0 all four are the point itself.
        foreach (var reach in (ReadOnlySpan<Vector3>)[view.Right, -view.Right, view.Up, -view.Up])
        {
            // The depth is checked as well, because a point behind the camera can still project to
            // a place inside the screen.
            var seen = view.ToViewport(point + reach * radius);
            Assert.True(
                seen is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 },
                $"{what} reaches {seen.X:F2}, {seen.Y:F2} of the screen."
            );
        }
    }

    /// <summary>
    /// Adds the positions in the order given, which matters for the third row.
    /// </summary>
    private static BattleSizeInfo Side(int[] positions, bool heroes)
    {
        var side = new BattleSizeInfo();
        foreach (var position in positions)
            side.Add(position, heroes);
        return side;
    }

    private static VirtualCamera Live() => LiveOrNone() ?? throw new InvalidOperationException("No camera is live.");

    /// <summary>
    /// Throws when more than one camera is active, so each use also checks that the rig shows a
    /// single view.
    /// </summary>
    private static VirtualCamera? LiveOrNone() =>
        Rig.Node.GetAllInChildren<VirtualCamera>().SingleOrDefault(camera => camera.Node.ActiveInHierarchy);
}
