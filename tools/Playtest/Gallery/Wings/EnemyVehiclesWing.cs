/*
 * Stages battles against the resource trains and the boss, each stopped at a chosen moment. Raid
 * picks a train by its config type and hands over to Fight, which builds the exhibit: enter the
 * battle, start it, then poll a condition until it holds. The conditions read the live state of
 * ResourceCopyController, so they are passed as delegates; those that are simply true leave the
 * timing to Settle.
 */
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>Fights against both trains and the boss's tank.</summary>
public sealed class EnemyVehiclesWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Raid("snow", type: 0, () => true, settle: 0.8f),
            Raid("snow-cargo", type: 0, () => IsAtCargo, settle: 0.3f),
            Raid("armoured", type: 1, () => true, settle: 0.8f),
            Raid("armoured-wreck", type: 1, () => Run.Linking, settle: 1.2f),
            Raid("armoured-loot", type: 1, () => !Run.HaveNextTeam(), settle: 0.4f),
            Fight("Battle-boss", main => BattleModes.Instance.Get<HeaderMode>().Enter(), () => true, settle: 4),
        ];

    private static ResourceCopyController Run => ResourceCopyController.Instance;

    /// <summary>
    /// Compares with the second to last carriage: with five carriages it holds at CurrentTeam 3.
    /// The cast throws unless the enemy convoy is a TrainConvoy, so use this only in train raids.
    /// </summary>
    private static bool IsAtCargo =>
        !Run.Linking && Run.CurrentTeam == ((TrainConvoy)TeamController.Instance.EnemyConvoy).Carriages.Count - 2;

    private static Exhibit Raid(string name, int type, Func<bool> moment, float settle) =>
        Fight(
            $"Battle-train-{name}",
            main =>
                main.ChangeToResourceBattle(
                    EntityData_ResourceCopyMaxCfgMgr.Instance.Rows.First(row => row.Type == type).ID,
                    0
                ),
            moment,
            settle
        );

    private static Exhibit Fight(string name, Action<GameMain> enter, Func<bool> moment, float settle) =>
        new(
            name,
            game =>
            {
                // The battle must be set up before it can start, and the moment is only looked for
                // once the fight runs.
                game.SetUpBattle(enter);
                game.StartFight();
                game.WaitUntil(moment, StageManager.TimeLimit);
            }
        )
        {
            Stage = 25,
            Prepare = TestGame.FullConvoy(level: 4),
            Settle = settle,
        };
}
