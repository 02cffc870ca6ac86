/*
 * Puts together the node tree of the home yard and hands its parts to the game components that run
 * it. Register ties two templates to their builders: the yard, made by Create, and a small huddle
 * of zombies, made by CreateHuddle. Prepare does the costly building of figures, vehicles and
 * meshes in parallel, while Create places the results, with helpers for the safe, map board,
 * skirmish and cameras adding nodes below one root. Order counts in Create: the skirmish takes the
 * safe's node, and the girl's timeline calls the finished HomeYard.
 */
using RacketRoad.Art.Effects;
using RacketRoad.Art.Figures;
using RacketRoad.Art.Figures.Cast;
using RacketRoad.Art.Figures.Units;
using RacketRoad.Art.Figures.Wardrobe;
using RacketRoad.Art.Vehicles;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Features.Home.Yard;

namespace RacketRoad.Art.Home;

/// <summary>Assembles the home map: the gang's garage yard, far away from the battle road.</summary>
internal static class YardScene
{
    private const int Zombies = 5;
    private const float FigureScale = 1.3f;

    /// <summary>
    /// Set on the root alone; other places here are relative to it. The home camera sees 300 units
    /// far, so things near the world's origin stay out of its view.
    /// </summary>
    private static readonly Vector3 Origin = new(3000, 0, 0);
    private static readonly Vector3 SafePlace = new(0, 0, 8);
    private static readonly Vector3 BoardPlace = new(8.2f, 0, 12.5f);

    /// <summary>The middle of the map on its stand.</summary>
    private static readonly Vector3 MapFace = new(0, 3.6f, 0);

    /// <summary>
    /// The close view looks at the map from below square on, so that the models of the areas show their fronts, and
    /// a little over it, so that the map lies between the title and the progress.
    /// </summary>
    private const float BoardViewPitch = 14,
        BoardViewDistance = 17,
        BoardViewTilt = 4;
    private static readonly Vector3[] ZombieStarts =
    [
        new(-16, 0, -9),
        new(-13, 0, -16),
        new(-5, 0, -20),
        new(6, 0, -20),
        new(14, 0, -15),
        new(16, 0, -8),
    ];
    /// <summary>
    /// The goals follow the bow of the sandbags about 3 units in front of them: z = -7 against -3.9
    /// in the middle, -5.5 against roughly -2.55 at the ends. Move the two together.
    /// </summary>
    private static readonly Vector3[] ZombieGoals =
    [
        new(-6, 0, -5.5f),
        new(-3, 0, -6.5f),
        new(0, 0, -7),
        new(3, 0, -6.5f),
        new(6, 0, -5.5f),
    ];

    private static readonly Lighting Afternoon = new()
    {
        SunDirection = new(0.5f, -0.75f, 0.45f),
        HazeAmount = 0,
        ShadowDistance = 130,
    };

    private static readonly Character Guard = new("yard_guard", Soldiers.Gunslinger);
    private static readonly Character Shambler = new("yard_zombie", _ => Monsters.Shambler);
    /// <summary>
    /// One controller shared by the guards. It is lazy so that the guard's clips are not needed
    /// until Prepare or the first guard asks for them.
    /// </summary>
    private static readonly Lazy<AnimatorController> GuardStates = new(CreateGuardStates);
    private static readonly Character Girl = new("yard_girl", Soldiers.HypeGirl);

    /// <summary>Out of the garage to her post, where the zombies come into sight.</summary>
    private const float WalkSeconds = 2.6f;

    /// <summary>
    /// Keys are a time followed by x, y, z, and the path must match the child named Girl_Walk below
    /// the director's node. She covers most of the way by 2.21 s and eases into place at 2.6 s. The
    /// yaw of 203 is the direction of her path, from (3.8, 9) to (0.3, 0.6), so a new starting
    /// point needs a new yaw. She then turns to 165, the yaw of the Girl_Afraid figure.
    /// </summary>
    private static readonly AnimationClip GirlsWalk = new AnimationClip("GirlWalksIn", WalkSeconds)
        .Move("Girl_Walk", (0, 3.8f, 0, 9), (WalkSeconds * 0.85f, 0.3f, 0, 0.6f), (WalkSeconds, 0, 0, 0, Ease.OutSine))
        .Face("Girl_Walk", (0, 0, 203, 0), (WalkSeconds * 0.8f, 0, 203, 0), (WalkSeconds, 0, 165, 0));

    /// <summary>
    /// The empty path aims at the node that holds the animator. The last key is at 0.55 s of 1.6 s,
    /// so each wobble is followed by a rest.
    /// </summary>
    private static readonly AnimatorController Bursting = new(
        new AnimationClip("Full", 1.6f, loop: true).Scale(
            "",
            (0, 1, 1, 1),
            (0.15f, 1.08f, 0.92f, 1.08f),
            (0.35f, 0.96f, 1.08f, 0.96f),
            (0.55f, 1, 1, 1)
        )
    );

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(HomeYard.Template, Create, Prepare);
        catalog.AddTemplate(WonderZombies.ABName, CreateHuddle, () => Shambler.Prepare(Livery.Theirs));
    }

    /// <summary>The figures, props and vehicles of the yard, side by side.</summary>
    private static void Prepare() =>
        Parallel.Invoke([
            () => Guard.Prepare(Livery.Ours),
            () => Shambler.Prepare(Livery.Theirs),
            () => Girl.Prepare(Livery.Ours),
            () => _ = GuardStates.Value,
            Trucks.Ours.Prepare,
            Cars.Saloon.Prepare,
            .. YardProps.All.Select(mesh => (Action)(() => _ = mesh.Value)),
        ]);

    /// <summary>
    /// The girl exists three times: standing at her post, walking in and afraid. The last two are
    /// switched off before the tree is returned, so the yard starts with the standing one. HomeYard
    /// receives all three and a camera to work with.
    /// </summary>
    private static Node Create()
    {
        var root = new Node { LocalPosition = Origin };
        root.AddPart("Ground", YardProps.Ground.Value, shadow: ShadowMode.None);
        root.AddPart("Buildings", YardProps.Buildings.Value);
        Park(root, Trucks.Ours, new(-15, 0, 16), heading: 165, scale: 0.8f);
        Park(root, Cars.Saloon, new(14.5f, 0, 3), heading: 215, scale: 1);

        var safe = AddSafe(root);
        AddMapBoard(root.AddChild("MapBoard", BoardPlace));
        AddSkirmish(root.AddChild("Skirmish"), safe.Node);
        var girl = root.AddChild("Girl", new(-5.8f, 0, 5.5f));
        var post = girl.AddChild("nv1");
        Stand(post, Girl, Livery.Ours, heading: 160);
        var walkIn = girl.AddChild("Girl_Walk_UIMain");
        var director = walkIn.Add(new TimelineDirector { Clip = GirlsWalk });
        var walking = Stand(walkIn.AddChild("Girl_Walk"), Girl, Livery.Ours);
        // Built without the usual fighter's animator, to play the OnShow controller instead. It
        // bypasses Stand, so it needs its yaw and FigureScale set by hand.
        var afraid = Girl.Unanimated(Livery.Ours).Animated(Girl.Repertoire.OnShow);
        girl.AddChild(afraid.Root).Name = "Girl_Afraid";
        (afraid.Root.LocalEulerAngles, afraid.Root.LocalScale) = (new Vector3(0, 165, 0), new Vector3(FigureScale));
        var yard = root.Add(
            new HomeYard
            {
                Camera = AddCameras(root),
                Safe = safe,
                Nv1 = post,
                GirlWalkUIMain = director,
                GirlWalk = walking.Animator!,
                GirlAfraid = afraid.Animator!,
                BubbleAnchor = root.AddChild("BubbleAnchor", new(-4.6f, 6.6f, 5.5f)),
            }
        );
        // Fires as the walk ends. It is added after HomeYard because the callback uses that
        // component.
        director.Cue(WalkSeconds, () => yard.OnShowGirl(true));
        walkIn.SetActive(false);
        afraid.Model.SetActive(false);
        return root;
    }

    private static Camera AddCameras(Node root)
    {
        // This node has no offset of its own, so a view's local pose can be copied to the lens,
        // which is also a child of the root.
        var views = root.AddChild("Views");
        views.Add<VcamController>();
        var yard = AddView("Yard", new(0, 44, -50), new(39, 0, 0));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(BoardViewPitch));
        var board = BoardPlace + MapFace + BoardViewDistance * new Vector3(0, sin, -cos);
        // Off at first, which leaves the wide view as the active one.
        AddView("Board", board, new(BoardViewPitch + BoardViewTilt, 0, 0)).SetActive(false);

        // Starts in the pose of the wide view, so that the first picture is already right.
        var lens = root.AddChild(
            new Node("HomeCamera") { LocalPosition = yard.LocalPosition, LocalRotation = yard.LocalRotation }
        );
        lens.Add(new CameraBrain());
        return lens.Add(
            new Camera
            {
                Priority = 1,
                FieldOfView = 45,
                Far = 300,
                Lighting = Afternoon,
            }
        );

        Node AddView(string name, Vector3 position, Vector3 angles) =>
            views
                .AddChild(new Node(name) { LocalPosition = position, LocalEulerAngles = angles })
                .Add(new VirtualCamera { FieldOfView = 45 })
                .Node;
    }

    private static void Park(Node root, Vehicle vehicle, Vector3 place, float heading, float scale)
    {
        var parked = root.AddChild(vehicle.CreateScenery(rolling: false));
        (parked.LocalPosition, parked.LocalEulerAngles, parked.LocalScale) = (
            place,
            new Vector3(0, heading, 0),
            new Vector3(scale)
        );
    }

    /// <summary>
    /// Sets the yaw and scale of the model but not its position; the place belongs to the parent
    /// node. A heading of 180 faces the street and the camera. Callers use the returned model to
    /// reach its Root and Animator.
    /// </summary>
    private static UnitModel Stand(Node parent, Character character, Livery side, float heading = 0)
    {
        var model = character.Fighter(side);
        parent.AddChild(model.Root);
        (model.Root.LocalEulerAngles, model.Root.LocalScale) = (new Vector3(0, heading, 0), new Vector3(FigureScale));
        return model;
    }

    private static SafeBoxItem AddSafe(Node root)
    {
        // The node is raised 3 so that its origin lies about the middle of the safe, and the
        // meshes are lowered by 3 to stand on the ground again.
        var safe = root.AddChild("Safe", SafePlace + new Vector3(0, 3, 0));
        Node[] fills =
        [
            .. YardProps.Safes.Select((mesh, level) => safe.AddPart($"Fill{level}", mesh.Value, new Vector3(0, -3, 0))),
        ];
        // Only the fullest level wobbles and gives off sparks. Its own origin is at ground level,
        // so the scaling squashes it against the ground instead of lifting it.
        fills[^1].Add(new Animator { Controller = Bursting });
        fills[^1]
            .AddParticles(
                Particles.Rising(Shape.Spark, Particles.Hot, 6, 1.3f) with
                {
                    Scatter = new(3.5f, 2, 2),
                    Offset = new(0, 4, -2),
                }
            );
        return safe.Add(new SafeBoxItem(fills));
    }

    private static void AddMapBoard(Node board)
    {
        board.AddPart("Stand", YardProps.MapStand.Value);
        // The tilt raises the far edge toward the camera's view. Paper, areas and collider are
        // children of this node and tilt with it, while the stand stays upright on the board.
        var face = board.AddChild(new Node("Map") { LocalPosition = MapFace, LocalEulerAngles = new(-49, 0, 0) });
        face.AddPart("Paper", YardProps.MapPaper.Value);
        // Select makes nodes as it runs, so ToList is needed: it runs the work now and once, where
        // a lazy sequence would add the areas again at each pass.
        var areas = YardProps
            .MapAreas.Select(
                (place, index) =>
                {
                    var area = face.AddPart("Area", TurfAreas.Tile.Value, place);
                    // The index wraps, so there may be fewer land models than areas.
                    area.AddPart("Land", TurfAreas.Lands[index % TurfAreas.Lands.Count].Value);
                    return area.Require<MeshRenderer>();
                }
            )
            .ToList();
        // A little larger than the 6.6 by 7.2 board, and thick enough to take in models that rise
        // from it.
        face.Add(new BoxCollider { Size = new(7, 1.5f, 7.5f) });
        board.Add(new MainMapItem(face.Add<Click3DObject>(), areas));
    }

    private static void AddSkirmish(Node field, Node safe)
    {
        // Centre, left, right: the order in which they open fire.
        ItemPlayer[] soldiers = [.. ((float[])[0, -4.6f, 4.6f]).Select(x => AddGuard(field, x))];
        // Made before the zombies, since each of them takes its OnShowMoneyItem. The first
        // argument is a factory: each call adds another cash pile to the field.
        var skirmish = field.Add(
            new MainmapZombies(
                () => field.AddPart("FewMoney", YardProps.CashPile.Value).Add<ItemMoney>(),
                safe,
                soldiers
            )
        );
        for (var i = 0; i < Zombies; i++)
        {
            // The walker node carries the behaviour and the figure is its child. All five receive
            // the same arrays of starts and goals.
            var walker = field.AddChild("Zombie");
            var zombie = Stand(walker, Shambler, Livery.Theirs);
            walker.Add(
                new ItemZombie(zombie.Root, zombie.Animator!, ZombieStarts, ZombieGoals, skirmish.OnShowMoneyItem)
            );
        }
    }

    private static ItemPlayer AddGuard(Node field, float x)
    {
        // The outer guards stand further back, at z = 0.35 against -0.8 for the middle one, to
        // follow the curve of the sandbags.
        var post = field.AddChild("Guard", new Vector3(x, 0, MathF.Abs(x) * 0.25f - 0.8f));
        var guard = Guard.Unanimated(Livery.Ours).Animated(GuardStates.Value);
        post.AddChild(guard.Root);
        (guard.Root.LocalEulerAngles, guard.Root.LocalScale) = (new Vector3(0, 180, 0), new Vector3(FigureScale));
        // Hung on the muzzle point, so that the flash moves with the gun.
        var muzzle = guard
            .Points[(int)AttachPoint.Muzzle]
            .AddChild("EffectFire")
            .AddParticles(Particles.Flash(Particles.Flame, 2), Particles.Flash(Particles.Hot, 1.2f));
        return post.Add(new ItemPlayer(guard.Animator!, post.AddChild("TempObj"), muzzle));
    }

    /// <summary>A guard at ease, on guard, and firing one shot for each pass of its clip.</summary>
    private static AnimatorController CreateGuardStates()
    {
        var clips = Guard.Repertoire.Clips;
        var fire = clips[UnitStates.Attack1];
        // Playing at Length / ShotSeconds makes one pass last exactly ShotSeconds: a clip of 0.6 s
        // with 0.3 s per shot would run at double speed. At its end the firing state enters itself
        // again, so firing goes on until another state is chosen.
        return new AnimatorController()
            .State(ItemPlayer.Idle, clips[UnitStates.Idle])
            .State(ItemPlayer.IdleBattle, clips[UnitStates.Battle])
            .State(ItemPlayer.IdleFire, fire, speed: fire.Length / ItemPlayer.ShotSeconds)
            .AtEnd(ItemPlayer.IdleFire, ItemPlayer.IdleFire);
    }

    /// <summary>
    /// The root keeps the default position, unlike the yard's.
    /// </summary>
    private static Node CreateHuddle()
    {
        var root = new Node();
        root.Add<View>();
        Vector3[] places = [default, new(2.4f, 0, 1.6f), new(-2, 0, 2.6f), new(1, 0, -2.8f)];
        Node[] zombies =
        [
            .. places.Select(
                (place, i) => Stand(root.AddChild("Zombie", place), Shambler, Livery.Theirs, heading: 200 + i * 35).Root
            ),
        ];
        // The first zombie, the one in the middle, is left out; the component gets the other
        // three.
        root.Add(new WonderZombie(zombies[1..]));
        return root;
    }
}
