using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy;

/// <summary>Where the convoys drive. The player's is at -x and faces +x; the enemy's is its mirror image.</summary>
public static class ConvoyLayout
{
    public const float FrontRow = 24.5f;
    public const float RearRow = -1.5f;
    public const float InnerLane = -8.5f;
    public const float OuterLane = -20;

    /// <summary>How far up the road the enemy is until the fight starts.</summary>
    public const float EnemyLead = 150;

    private const float EscortLane = -29;

    /// <summary>The extra vehicles queue up behind the rear row, two abreast, one length apart.</summary>
    private const float ExtraCarGap = 26;

    /// <summary>An extra car's shelf stands on its bed, ahead of its middle.</summary>
    private static readonly Vector3 ShelfOnCar = new(0, 2.6f, 4);

    /// <summary>By block: the four trucks, then the four heroes' cars.</summary>
    private static readonly Vector3[] Blocks =
    [
        new(OuterLane, 0, FrontRow),
        new(InnerLane, 0, FrontRow),
        new(OuterLane, 0, RearRow),
        new(InnerLane, 0, RearRow),
        new(EscortLane, 0, FrontRow),
        new(InnerLane, 0, FrontRow + 20),
        new(EscortLane, 0, RearRow),
        new(InnerLane, 0, RearRow - 18.5f),
    ];

    /// <summary>
    /// What the cameras keep in view: four corners of the carriage being fought (alongside, its middle is at z 29.6
    /// and it is 49 long), then four of the boss's tank.
    /// </summary>
    private static readonly Vector3[] SpecialEnemies =
    [
        new(11, 4, 8),
        new(22, 4, 8),
        new(11, 4, 51),
        new(22, 4, 51),
        new(8, 4, 2),
        new(30, 8, 2),
        new(8, 4, 34),
        new(30, 8, 34),
    ];

    /// <summary>Where a side's truck drives once the two convoys are alongside: for the enemy, where its catch-up ends.</summary>
    public static Vector3 TruckPlace(int truck, bool isPlayer) =>
        Blocks[FightHost.BlockOfPosition(truck)] * Mirror(isPlayer);

    /// <summary>Where the seat beside that truck drives once the two convoys are alongside.</summary>
    public static Vector3 SeatPlace(int truck, bool isPlayer) =>
        Blocks[FightHost.BlockOfPosition(truck + FightTeam.TruckCount)] * Mirror(isPlayer);

    /// <summary>Which way a side's units look: across the road, at the other side.</summary>
    public static Quaternion Facing(bool isPlayer) => Rotations.Look(isPlayer ? Vec.Right : Vec.Left);

    private static Vector3 Mirror(bool isPlayer) => new(isPlayer ? 1 : -1, 1, 1);

    /// <summary>Hangs the anchors that <see cref="TeamPos"/> looks up under the convoy controller.</summary>
    public static void AddAnchors(Node root)
    {
        foreach (var isPlayer in (bool[])[true, false])
        {
            var (prefix, side) = isPlayer ? ("", "Player") : ("Enemy", "Enemy");
            var (mirror, lead) = (new Vector3(isPlayer ? 1 : -1, 1, 1), Vec.Forward * (isPlayer ? 0 : EnemyLead));
            var trucks = Enumerable.Range(0, FightTeam.TruckCount).ToList();
            Add(
                root,
                $"{prefix}TeamBattlePos8",
                [.. Blocks.Select(block => block * mirror), .. isPlayer ? [] : SpecialEnemies]
            );
            Add(
                root,
                $"{prefix}TeamPos4",
                trucks.Select(truck => Blocks[FightHost.BlockOfPosition(truck)] * mirror + lead)
            );
            Add(
                root,
                $"{prefix}TeamHeroPos4",
                trucks.Select(truck => Blocks[FightHost.BlockOfPosition(truck + FightTeam.TruckCount)] * mirror + lead)
            );
            var extraCars = trucks
                .Select(extra => new Vector3(
                    extra % 2 == 0 ? OuterLane : InnerLane,
                    0,
                    RearRow - ExtraCarGap * (1 + extra / 2)
                ))
                .ToList();
            Add(root, $"{prefix}TeamExtraCarPos4", extraCars.Select(car => car * mirror + lead));
            Add(root, $"{prefix}TeamExtraShelfPos4", extraCars.Select(car => (car + ShelfOnCar) * mirror + lead));
            Add(
                root,
                $"{side}StagePos4",
                [new Vector3(-2, 0, FrontRow + 32) * mirror, new Vector3(-2, 0, RearRow - 30) * mirror]
            );

            var routes = root.AddChild($"{side}TransitionPos");
            Add(
                routes,
                "Front",
                [new Vector3(EscortLane, 0, FrontRow + 26) * mirror, new Vector3(OuterLane, 0, FrontRow + 32) * mirror]
            );
            Add(
                routes,
                "Rear",
                [new Vector3(EscortLane, 0, RearRow - 24) * mirror, new Vector3(OuterLane, 0, RearRow - 30) * mirror]
            );
        }
        AddFlyPaths(root.AddChild("TopPath"), FrontRow + 16);
        AddFlyPaths(root.AddChild("BottomPath"), RearRow - 16);
    }

    private static void AddFlyPaths(Node parent, float z)
    {
        const float Height = 8;
        Add(parent, "Far", [new(OuterLane, Height, z), new(0, Height + 2, z), new(-OuterLane, Height, z)]);
        Add(parent, "Close", [new(InnerLane, Height, z), new(0, Height + 1, z), new(-InnerLane, Height, z)]);
    }

    private static void Add(Node parent, string name, IEnumerable<Vector3> points)
    {
        var anchor = parent.AddChild(name);
        foreach (var point in points)
            anchor.AddChild("point", point);
    }
}
