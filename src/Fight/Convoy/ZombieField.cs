using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy;

/// <summary>
/// Where and when the dead rise on the zombies' field: three waves, each from the same three graves on the right of
/// the parked convoy, every zombie shuffling to the side of the first truck.
/// </summary>
public static class ZombieField
{
    /// <summary>The seconds into the battle at which each wave starts.</summary>
    private static readonly float[] WaveDelays = [0, 7, 14];

    /// <summary>How far down the field each grave lies, and the slot of the first truck that its dead go for.</summary>
    private static readonly (float Z, int Grid)[] Graves = [(8, 1), (26, 3), (44, 7)];

    /// <summary>How far across the road the graves lie.</summary>
    private const float GraveX = 46;

    /// <summary>How far beyond the first truck's inner lane its attackers stop.</summary>
    private const float StopsBeside = 7;

    /// <summary>The standing place within its slot that each zombie makes for.</summary>
    private const int ZombiesGoFor = 4;

    /// <summary>The shares of the way from the grave to the truck at which a zombie's route turns.</summary>
    private static readonly float[] RouteShares = [0.08f, 0.16f, 0.3f, 1];

    /// <summary>The spawners of each wave, and the seconds into the battle at which it starts.</summary>
    public static IReadOnlyList<(float Delay, ZombieSpawner[] Spawners)> Waves { get; } =
    [.. WaveDelays.Select(delay => (delay, Graves.Select(grave => Spawner(grave.Z, grave.Grid)).ToArray()))];

    private static ZombieSpawner Spawner(float z, int grid)
    {
        var (start, goal) = (
            new Vector3(GraveX, 0, z),
            new Vector3(
                ConvoyLayout.InnerLane + StopsBeside,
                0,
                ConvoyLayout.FrontRow + TeamConvoy.SlotPlace(FightTruck.DefaultCarId, grid, isPlayer: true).Z
            )
        );
        return new ZombieSpawner(
            start,
            [.. RouteShares.Select(share => Vector3.Lerp(start, goal, share))],
            grid,
            ZombiesGoFor
        );
    }
}
