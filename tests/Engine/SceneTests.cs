/*
 * Checks when a component's hooks run, how a node's world pose follows the nodes above it, and how
 * children, updates and routines behave as the scene changes. The tests build small trees with
 * NewNode, which puts a node in the scene at once, whereas a plain new Node stays out of it until
 * SetParent. Step then runs whole frames, each a thirtieth of a second. Probe records its hooks in
 * Calls for the tests to read, and Switcher turns another component off and on in the middle of a
 * frame.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Tests.Engine;

public class SceneTests : RuntimeFixture
{
    [Fact]
    public void A_component_sleeps_until_it_is_in_the_scene_and_starts_once()
    {
        // Made without NewNode, so it is outside the scene, and the first frame must call no hook,
        // not even create.
        var node = new Node();
        var probe = node.Add<Probe>();
        Step();
        Assert.Empty(probe.Calls);

        // A null parent puts the node at the top of the scene; create, enable, start and the first
        // update come only from here on.
        node.SetParent(null);
        Step();
        // Off and on again adds a disable and an enable, but no second start before the next
        // update.
        node.SetActive(false);
        node.SetActive(true);
        Step();
        node.Destroy();
        Step();

        Assert.Equal("create enable start update disable enable update disable destroy", string.Join(' ', probe.Calls));
        Assert.False(probe.Exists());
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on()
    {
        // The throwing probe is added first, so that its error comes before the next one's turn in
        // the same frame.
        NewNode().Add(new Probe { Throws = true });
        var next = NewNode().Add<Probe>();
        Step();
        Assert.Contains("update", next.Calls);
        // Takes the error out of the log as well as counting it; left there, it would fail the
        // test in the fixture's Dispose.
        Assert.Single(Runtime.Logs.TakeErrors());
    }

    /// <summary>
    /// With -2 the truck mirrors its X axis, so the soldier's local pose must make up for a
    /// mirrored parent as well as a turned and enlarged one.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-2)]
    public void A_node_can_change_parents_without_moving_in_the_world(float scaleX)
    {
        var truck = NewNode();
        (truck.Position, truck.EulerAngles, truck.LocalScale) = (new(5, 0, 1), new(0, 90, 0), new(scaleX, 2, 2));
        var soldier = NewNode();
        (soldier.Position, soldier.Forward) = (new(1, 2, 3), new(1, 0, 1));

        soldier.SetParent(truck, keepWorld: true);

        Assert.True(Vector3.Distance(new(1, 2, 3), soldier.Position) < 1e-4f);
        // Measured between two points in the world, so that the truck's scale takes part too; the
        // angle ignores whatever length it adds.
        Assert.True(Vec.Angle(new(1, 0, 1), soldier.TransformPoint(Vec.Forward) - soldier.Position) < 0.1f);
        Assert.Equal(45, soldier.EulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_child_follows_each_pose_of_its_parent_and_a_pose_set_again_changes_nothing()
    {
        var truck = NewNode();
        var seat = truck.AddChild("seat", new Vector3(0, 0, 1));
        (truck.LocalPosition, truck.LocalRotation, truck.LocalScale) = (new(5, 0, 0), Quaternion.Identity, Vector3.One);
        Assert.Equal(new Vector3(5, 0, 1), seat.Position);

        // Each part of the pose on its own, then the same pose again, read in between.
        truck.LocalScale = new(1, 1, 3);
        Assert.Equal(new Vector3(5, 0, 3), seat.Position);
        // A turn of 90 degrees about Y takes Z to X, so the seat's scaled offset (0, 0, 3) becomes
        // (3, 0, 0), which the truck's 5 brings to 8.
        truck.LocalRotation = Rotations.Euler(new(0, 90, 0));
        Assert.True(Vector3.Distance(new(8, 0, 0), seat.Position) < 1e-4f);
        truck.LocalPosition = new(-5, 0, 0);
        (truck.LocalPosition, truck.LocalRotation, truck.LocalScale) = (
            truck.LocalPosition,
            truck.LocalRotation,
            truck.LocalScale
        );
        Assert.True(Vector3.Distance(new(-2, 0, 0), seat.Position) < 1e-4f);
    }

    [Fact]
    public void A_grandchild_turns_and_grows_with_each_ancestor_even_after_it_was_read()
    {
        var truck = NewNode();
        var seat = truck.AddChild("seat");
        var driver = seat.AddChild("driver");
        (truck.LocalRotation, seat.LocalRotation) = (Rotations.Euler(new(0, 90, 0)), Rotations.Euler(new(0, 30, 0)));
        (truck.LocalScale, seat.LocalScale) = (new(2, 1, 1), new(1, 3, 1));
        // The turns add up, 90 + 30, and the scales multiply axis by axis: (2, 1, 1) by (1, 3, 1)
        // gives (2, 3, 1).
        Assert.Equal(120, driver.EulerAngles.Y, 0.01f);
        Assert.Equal(new Vector3(2, 3, 1), driver.WorldScale);

        // Twice without a read between, then with only the position read: the turn must not stay behind.
        truck.LocalRotation = Rotations.Euler(new(0, 45, 0));
        truck.LocalRotation = Rotations.Euler(new(0, 10, 0));
        Assert.Equal(40, driver.EulerAngles.Y, 0.01f);
        _ = driver.Position;
        truck.LocalScale = new(1, 1, 5);
        Assert.Equal(new Vector3(1, 3, 5), driver.WorldScale);

        var bus = NewNode();
        bus.LocalRotation = Rotations.Euler(new(0, 200, 0));
        // Without keepWorld the seat keeps its local turn of 30 and its own scale, so under the
        // bus, turned by 200, the driver faces 230.
        seat.SetParent(bus);
        Assert.Equal(230, driver.EulerAngles.Y, 0.01f);
        Assert.Equal(new Vector3(1, 3, 1), driver.WorldScale);
    }

    /// <summary>
    /// Whatever changes a pose or a parent above a node whose caches were read, the node reads as a copy of its line
    /// built afresh, stretched and mirrored parents included.
    /// </summary>
    [Theory]
    [InlineData("local position")]
    [InlineData("local turn")]
    [InlineData("local scale")]
    [InlineData("mirroring scale")]
    [InlineData("world position")]
    [InlineData("world turn")]
    [InlineData("reset")]
    [InlineData("rotate")]
    [InlineData("rotate around")]
    [InlineData("look at")]
    [InlineData("new parent")]
    [InlineData("new parent, world kept")]
    [InlineData("to the top")]
    public void A_change_above_a_read_node_reaches_it(string change)
    {
        var truck = NewNode();
        var (seat, bus) = (truck.AddChild("seat", new(1, 2, 3)), NewNode());
        var driver = seat.AddChild("driver", new(0, 1, 0));
        var hat = driver.AddChild("hat", new(0, 0.5f, 0.2f));
        (truck.LocalRotation, seat.LocalRotation, hat.LocalRotation) = (
            Rotations.Euler(new(0, 90, 0)),
            Rotations.Euler(new(10, 30, 0)),
            Rotations.Euler(new(0, 0, 20))
        );
        (truck.LocalScale, seat.LocalScale, bus.LocalScale) = (new(2, 1, 1), new(1, 3, 1), new(-1, 1, 1));
        (bus.LocalPosition, bus.LocalRotation) = (new(5, 0, 0), Rotations.Euler(new(0, 200, 0)));
        // Fills the caches that the change must make stale. Without these reads the poses would be
        // worked out for the first time after it, and a missed update would go unseen.
        _ = (hat.Rotation, hat.WorldScale, hat.LocalToWorld, driver.Rotation);

        Action act = change switch
        {
            "local position" => () => seat.LocalPosition = new(4, 0, 0),
            "local turn" => () => truck.LocalRotation = Rotations.Euler(new(0, 45, 0)),
            "local scale" => () => seat.LocalScale = new(1, 1, 4),
            "mirroring scale" => () => truck.LocalScale = new(2, -1, 1),
            "world position" => () => seat.Position = new(7, 7, 7),
            "world turn" => () => seat.Rotation = Rotations.Euler(new(0, 0, 60)),
            "reset" => seat.ResetLocalPose,
            "rotate" => () => truck.Rotate(new(0, 15, 0)),
            "rotate around" => () => seat.RotateAround(Vector3.Zero, Vec.Up, 70),
            "look at" => () => seat.LookAt(new(9, 3, -4)),
            "new parent" => () => seat.SetParent(bus),
            "new parent, world kept" => () => seat.SetParent(bus, keepWorld: true),
            _ => () => seat.SetParent(null),
        };
        act();

        // The copy takes the local poses as they stand after the change, so a case that rewrites
        // the seat's local pose, such as a new parent with the world kept, needs no expected
        // numbers of its own.
        var copy = Afresh(hat);
        // A quaternion and its negative are the same turn, so a dot product near 1 or near -1 will
        // do.
        Assert.True(Quaternion.Dot(copy.Rotation, hat.Rotation) is > 0.99999f or < -0.99999f);
        Assert.True(Vector3.Distance(copy.WorldScale, hat.WorldScale) < 1e-5f);
        Assert.True(Vector3.Distance(copy.Position, hat.Position) < 1e-4f);
        Assert.True(Vector3.Distance(copy.Forward, hat.Forward) < 1e-4f);

        static Node Afresh(Node node)
        {
            // Goes up to the top first, so that each copy is made under a finished copy of its
            // parent.
            var made = NewNode(node.Parent is { } parent ? Afresh(parent) : null);
            (made.LocalPosition, made.LocalRotation, made.LocalScale) = (
                node.LocalPosition,
                node.LocalRotation,
                node.LocalScale
            );
            return made;
        }
    }

    [Fact]
    public void A_branch_read_before_it_joins_the_scene_follows_its_new_line_and_every_move_above_it()
    {
        var crate = new Node("crate") { LocalPosition = new(1, 0, 0) };
        var lid = crate.AddChild("lid", new(0, 1, 0));
        Assert.Equal(new Vector3(1, 1, 0), lid.Position);
        var truck = NewNode();
        var seat = truck.AddChild("seat", new(0, 0, 2));
        truck.LocalPosition = new(10, 0, 0);
        _ = seat.Position;

        // The crate keeps its local (1, 0, 0), so the lid's X is the truck's 10 plus 1, its Y its
        // own 1, and its Z the seat's 2.
        crate.SetParent(seat);
        Assert.Equal(new Vector3(11, 1, 2), lid.Position);
        truck.LocalPosition = new(20, 0, 0);
        seat.LocalPosition = new(0, 0, 3);
        Assert.Equal(new Vector3(21, 1, 3), lid.Position);
        truck.LocalRotation = Rotations.Euler(new(0, 90, 0));
        // Seen from the truck the lid is at (1, 1, 3); the quarter turn makes that (3, 1, -1), and
        // the truck's 20 is added to X.
        Assert.True(Vector3.Distance(new Vector3(23, 1, -1), lid.Position) < 1e-4f);
        crate.SetParent(null);
        Assert.Equal(new Vector3(1, 1, 0), lid.Position);
    }

    [Fact]
    public void Children_keep_their_order_as_others_leave_from_either_end_or_between()
    {
        var pool = NewNode();
        var copies = Enumerable.Range(0, 6).Select(i => pool.AddChild($"copy{i}")).ToList();
        var elsewhere = NewNode();
        // The last child leaves, then the first, then one from between, which leaves 1, 3 and 4 in
        // that order before 4 is moved to the front.
        foreach (var leaving in (int[])[5, 0, 2])
            copies[leaving].SetParent(elsewhere);
        copies[4].SiblingIndex = 0;

        Assert.Equal(["copy4", "copy1", "copy3"], pool.Children.Select(child => child.Name));
        Assert.Equal(2, copies[3].SiblingIndex);
        Assert.Equal(["copy5", "copy0", "copy2"], elsewhere.Children.Select(child => child.Name));
    }

    [Fact]
    public void A_component_switched_off_and_on_by_another_runs_once_a_frame_from_the_next()
    {
        var later = new Probe();
        // Added before the other probe, so that it switches that one off and on ahead of its turn
        // in the same frame.
        var switcher = NewNode().Add(new Switcher(later));
        NewNode().Add(later);
        Step();
        later.Calls.Clear();

        switcher.Toggles = true;
        Step();
        Assert.DoesNotContain("update", later.Calls);
        switcher.Toggles = false;
        Step(2);
        // Two frames must give two updates; a component listed twice by being switched on again
        // would give more.
        Assert.Equal(2, later.Calls.Count(call => call == "update"));
    }

    [Fact]
    public void Pausing_holds_scaled_waits_but_not_real_ones_and_hiding_ends_routines()
    {
        var probe = NewNode().Add<Probe>();
        List<string> done = [];
        probe.StartRoutine(Note(Wait.Seconds(0.5f), "scaled"));
        probe.StartRoutine(Note(Wait.RealSeconds(0.5f), "real"));
        probe.StartRoutine(Note(Wait.Seconds(2), "hidden"));

        Time.Scale = 0;
        Step(30);
        Time.Scale = 1;
        // Fourteen frames fall just short of the scaled half second, and the fifteenth completes
        // it, since the 30 frames at scale 0 counted for nothing. The real wait has run out by
        // now.
        Step(14);
        Assert.Equal(["real"], done);
        Step();
        // Ends the routine that still waits for its two seconds. Showing the node again does not
        // resume it, though the 90 frames that follow last three.
        probe.Node.SetActive(false);
        probe.Node.SetActive(true);
        Step(90);
        Assert.Equal(["real", "scaled"], done);

        IEnumerable<Wait> Note(Wait wait, string name)
        {
            yield return wait;
            done.Add(name);
        }
    }

    private sealed class Switcher(Component other) : Component
    {
        public bool Toggles { get; set; }

        protected override void Update()
        {
            if (!Toggles)
                return;
            other.Enabled = false;
            other.Enabled = true;
        }
    }

    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public bool Throws { get; init; }

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        /// <summary>
        /// The throw comes while the argument is worked out, before Add runs, so a failing update
        /// leaves nothing in Calls.
        /// </summary>
        protected override void Update() => Calls.Add(Throws ? throw new InvalidOperationException() : "update");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
