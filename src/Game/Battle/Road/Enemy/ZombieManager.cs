using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Modes;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Road;

/// <summary>The zombies' field: its spawners, and the waves that it lets out once a zombie battle starts.</summary>
/// <param name="waves">The spawners of each wave, and the seconds into the battle at which it starts.</param>
public sealed class ZombieManager(IReadOnlyList<(float Delay, ZombieSpawner[] Spawners)> waves) : Component
{
    private ZombieWaves? fight;

    /// <summary>Takes the waves' zombies from the convoy row of the stage that the player has reached.</summary>
    public void Init()
    {
        var hub = GameDataMgr.Instance;
        fight = new ZombieWaves(
            waves,
            ZombieWaves.RowOf(hub.StageData.GetEnemyList(hub.PlayerData.Stage).FirstOrDefault())
        );
    }

    /// <summary>Where a zombie of that wave (1 to 3) comes out of the ground, from that spawner; null for another wave.</summary>
    public Vector3? GetBornGride(int wave, int index) =>
        wave is >= 1 and <= 3 && waves.ElementAtOrDefault(wave - 1).Spawners?.ElementAtOrDefault(index) is { } spawner
            ? spawner.Position
            : null;

    /// <summary>Once a zombie battle starts, the waves come, and the stage hears when the last zombie is out.</summary>
    protected override void OnCreate() =>
        ListenerType.StartBattle.Listen(
            this,
            () =>
            {
                if (FightSetup.Current.Rules.FightsZombies)
                    (fight ?? throw new InvalidOperationException("The zombies' field was never readied.")).Run(
                        FightWorld.Current,
                        ListenerType.FinishAllSpawn.Fire
                    );
            }
        );
}
