using RacketRoad.Game.Battle.Modes;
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

    protected override void OnCreate() =>
        ListenerType.StartBattle.Listen(
            this,
            () =>
            {
                if (FightSetup.Current.Rules.FightsZombies)
                    RunWaves();
            }
        );

    /// <summary>
    /// Starts each wave at its second of the fight, on the fight's own steps, and says so once every spawner of the
    /// last wave has let out all of its zombies. The battle's end drops it with the fight's other routines.
    /// </summary>
    private void RunWaves()
    {
        var (wave, position, elapsed, releasing) = (0, 0, 0f, 0);
        FightWorld.Current.Routines.Start(() =>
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
            ListenerType.FinishAllSpawn.Fire();
            return false;
        });
    }
}
