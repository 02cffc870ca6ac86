/*
 * Registers the factories for the battle world and its grounds under the names they are asked for
 * by. Every ground goes through Road, which lays five segments of one landscape, adds a ground
 * collider and hands the segments to EnemyBackward in a fixed order. ZombieField adds a road block
 * and zombie components to such a road. The lengths and offsets not declared here come from
 * EnemyBackward through the static import, so the layout must change together with it.
 */
using RacketRoad.Art.Effects;
using RacketRoad.Art.Scenery.Props;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Scenery;
using RacketRoad.Game.Features.Home.Yard;
using static RacketRoad.Game.Battle.Cameras.EnemyBackward;

namespace RacketRoad.Art.Scenery;

/// <summary>The five grounds that battles are fought on, each a road that scrolls, and the rig above them.</summary>
internal static class BattleScenes
{
    /// <summary>The long halves reach this far behind their own origin.</summary>
    private const float BattleOverhang = 80;

    /// <summary>
    /// The last three segments of a road all start with their origins here, well beyond the
    /// 400-unit ground collider.
    /// </summary>
    private const float ParkedZ = 2000;

    /// <summary>
    /// Hands over factories only, so no scene is built during registration.
    /// </summary>
    public static void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("battle_world", World);
        catalog.AddTemplate("scene_highway", () => Road(Highway.Desert), () => Highway.Desert.Prepare());
        catalog.AddTemplate("scene_armoured_railway", () => Road(Railways.Canyon), () => Railways.Canyon.Prepare());
        catalog.AddTemplate("scene_snow_railway", () => Road(Railways.Snowfield), () => Railways.Snowfield.Prepare());
        catalog.AddTemplate("scene_boss_ground", () => Road(Wastes.Airstrip), () => Wastes.Airstrip.Prepare());
        catalog.AddTemplate("scene_zombie_field", ZombieField, () => Wastes.Graveyard.Prepare());
        catalog.AddTemplate(
            VirtualCamController.DebugSphere,
            () => new Node("sphere").AddMesh(Solids.Sphere(Palette.Red, 0.5f).ToMesh(), shadow: ShadowMode.None).Node
        );
    }

    private static Node World()
    {
        var world = new Node("battle_world");
        world.AddChild(nameof(TeamController)).Add<TeamController>();
        world.AddChild(nameof(VirtualCamController)).Add<VirtualCamController>();
        world.AddChild(nameof(ClearSight)).Add<ClearSight>();
        var streaks = world.AddChild(nameof(SpeedLine));
        // SpeedLine holds the streaks node through SpeedEff, which is its link to an effect that
        // starts switched off.
        streaks.Add<SpeedLine>().SpeedEff = SpeedStreaks(streaks);
        return world;
    }

    /// <summary>
    /// At speeds of 220 to 280 over a life of 0.8, a streak covers 176 to 224 units, more than the
    /// 130 at which its source stands. With no spread, all streaks run parallel.
    /// </summary>
    private static Node SpeedStreaks(Node parent)
    {
        var streaks = parent.AddChild("streaks", new Vector3(0, 9, 130));
        streaks.AddParticles(
            new ParticleRecipe
            {
                Shape = Shape.Disc,
                Facing = ParticleFacing.Velocity,
                Rate = 26,
                Life = 0.8f,
                Scatter = new(42, 5, 0),
                Direction = Vec.Back,
                Spread = 0,
                Speed = (220, 280),
                Size = 0.22f,
                Stretch = 60,
                Color = Color.White with { A = 0.45f },
            }
        );
        streaks.SetActive(false);
        return streaks;
    }

    private static Node Road(Landscape country, Node? zombieScenery = null)
    {
        var scene = new Node("scene");
        // A loop segment ends LoopLen / 2 ahead of its origin, so a link whose origin stands
        // MiddleGap further on begins just where the loop ends.
        var linkStart = LoopLen / 2 - MiddleGap;
        // Order matters, since EnemyBackward gets a bare array: two loops, the link, then two
        // battle halves. The loops' origins are LoopLen apart, so they meet end to end. The link's
        // length makes it stop at SecondDiff - BattleOverhang, where a half begins if its origin
        // is SecondDiff ahead of the link's.
        Node[] segments =
        [
            Segment(DestInitZ + LoopLen, -LoopLen / 2, LoopLen),
            Segment(DestInitZ + 2 * LoopLen, -LoopLen / 2, LoopLen),
            Segment(ParkedZ, linkStart, SecondDiff - BattleOverhang - linkStart),
            Segment(ParkedZ, -BattleOverhang, BattleLen),
            Segment(ParkedZ, -BattleOverhang, BattleLen),
        ];
        // Hung on the scene rather than a segment, so moving a segment doesn't carry it along; it
        // is null for ordinary roads.
        zombieScenery?.SetParent(scene);
        // One unit thick and centred at -0.5, so its top lies at y = 0.
        scene.AddChild("ground").Add(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(400, 1, 400) });
        scene.Add(new EnemyBackward(segments, country.Lighting) { ZombieScenery = zombieScenery });
        return scene;

        // The scenery is a child shifted by from, which lets the segment's origin differ from
        // where its road begins.
        Node Segment(float z, float from, float length)
        {
            var segment = scene.AddChild("segment", Vec.Forward * z);
            var stretch = country.Stretch(length);
            stretch.SetParent(segment);
            stretch.LocalPosition = Vec.Forward * from;
            return segment;
        }
    }

    private static Node ZombieField()
    {
        var roadBlock = new Node("road block");
        // The barriers stand at x offsets 0, -8, -16 and -24, to which the part's own -4 is added.
        // Joined with the drums before ToMesh, they form a single mesh.
        roadBlock.AddPart(
            "barriers",
            (
                Roadside.Barrier(Palette.Orange).Repeated(4, -8, 0, 0) + Roadside.Drums(Palette.Lime).At(-12, 0, 5)
            ).ToMesh(),
            new Vector3(-4, 0, 62)
        );
        // The block must be complete by now, as Road both parents it and passes it to
        // EnemyBackward.
        var scene = Road(Wastes.Graveyard, roadBlock);
        // Down the verge between the first truck and the lamps, where the board's camera sees them.
        scene.Add(new WonderZombies { Across = (-0.5f, 1) });
        scene.Add(new ZombieManager());
        return scene;
    }
}
