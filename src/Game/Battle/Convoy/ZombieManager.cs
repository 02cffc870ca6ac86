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

    protected override void OnCreate()
    {
        ListenerType.StartBattle.Listen(
            this,
            () =>
            {
                if (GameMain.Instance.BattleType == BATTLE_TYPE.ZOMBIE)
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
