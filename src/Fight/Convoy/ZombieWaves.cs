namespace RacketRoad.Fight.Convoy;

/// <summary>The three waves of a zombie battle, as the stage's convoy row fills them.</summary>
/// <param name="waves">The spawners of each wave, and the seconds into the battle at which it starts.</param>
/// <param name="cfg">Which zombies come out, at what level and how many from each spawner.</param>
public sealed class ZombieWaves(
    IReadOnlyList<(float Delay, ZombieSpawner[] Spawners)> waves,
    EntityData_MotorcadeCfg cfg
)
{
    private const int FallbackRow = 900001;

    /// <summary>The convoy row of a stage whose first enemy is that row: another with zombies in it, if it has none.</summary>
    public static EntityData_MotorcadeCfg RowOf(int firstEnemy)
    {
        var rows = EntityData_MotorcadeCfgMgr.Instance;
        return rows.GetDataByID(firstEnemy) is { SoldierId: [not 0, ..] } row ? row : rows[FallbackRow];
    }

    /// <summary>
    /// Starts each wave at its second of the fight, on the fight's own steps, and runs <paramref name="allOut"/> once
    /// every spawner of the last wave has let out all of its zombies. The battle's end drops it with the fight's other
    /// routines.
    /// </summary>
    public void Run(FightWorld world, Action allOut)
    {
        var (wave, position, elapsed, releasing) = (0, 0, 0f, 0);
        world.Routines.Start(() =>
        {
            elapsed += FightWorld.StepSeconds;
            for (; wave < waves.Count && elapsed >= waves[wave].Delay; wave++)
            {
                foreach (var spawner in waves[wave].Spawners)
                {
                    var zombie = EntityData_SoldierCfgMgr.Instance[cfg.SoldierId[wave == 0 ? 0 : position]];
                    releasing++;
                    spawner.Release(zombie, cfg.SoldierLevel[position], cfg.TeamformId[position], () => releasing--);
                    position++;
                }
            }
            if (wave < waves.Count || releasing > 0)
                return true;
            allOut();
            return false;
        });
    }
}
