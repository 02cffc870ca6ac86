using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Modes;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Road;

/// <summary>The zombies' field, which lets the fight's waves of the dead out once a zombie battle starts.</summary>
public sealed class ZombieManager : Component
{
    private ZombieWaves? fight;

    /// <summary>Takes the waves' zombies from the convoy row of the stage that the player has reached.</summary>
    public void Init()
    {
        var hub = GameDataMgr.Instance;
        fight = new ZombieWaves(
            ZombieField.Waves,
            ZombieWaves.RowOf(hub.StageData.GetEnemyList(hub.PlayerData.Stage).FirstOrDefault())
        );
    }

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
