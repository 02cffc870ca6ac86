using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Convoy;

/// <summary>Runs the three waves of a zombie battle, and says when the last zombie is out.</summary>
/// <param name="waves">The spawners of each wave, and the seconds into the battle at which it starts.</param>
public sealed class ZombieManager(IReadOnlyList<(float Delay, ZombieSpawner[] Spawners)> waves) : Component
{
    private const int FallbackRow = 900001;

    private EntityData_MotorcadeCfg cfg = null!;

    public void Init()
    {
        var hub = GameDataMgr.Instance;
        var rows = EntityData_MotorcadeCfgMgr.Instance;
        cfg = rows.GetDataByID(hub.StageData.GetEnemyList(hub.PlayerData.Stage).FirstOrDefault())
            is { SoldierId: [not 0, ..] } row
            ? row
            : rows[FallbackRow];
    }

    /// <summary>Where a zombie of that wave (1 to 3) comes out of the ground, from that spawner; null for another wave.</summary>
    public Vector3? GetBornGride(int wave, int index) =>
        wave is >= 1 and <= 3 && waves.ElementAtOrDefault(wave - 1).Spawners?.ElementAtOrDefault(index) is { } spawner
            ? spawner.Position
            : null;

    protected override void OnCreate()
    {
        ListenerType.StartBattle.Listen(
            this,
            () =>
            {
                if (GameMain.Instance.Mode.FightsZombies)
                    StartRoutine(RunWaves());
            }
        );
        ListenerType.EndBattle.Listen(this, StopAllRoutines);
    }

    private IEnumerable<Wait> RunWaves()
    {
        var (position, elapsed) = (0, 0f);
        List<Routine> releasing = [];
        foreach (var (wave, (delay, spawners)) in waves.Index())
        {
            yield return Wait.Seconds(delay - elapsed);
            elapsed = delay;
            foreach (var spawner in spawners)
            {
                var zombie = EntityData_SoldierCfgMgr.Instance[cfg.SoldierId[wave == 0 ? 0 : position]];
                releasing.Add(
                    StartRoutine(spawner.Release(zombie, cfg.SoldierLevel[position], cfg.TeamformId[position]))
                );
                position++;
            }
        }
        yield return Wait.Until(() => releasing.TrueForAll(routine => !routine.IsRunning));
        ListenerType.FinishAllSpawn.Fire();
    }
}
