/*
 * Plays a boss battle's opening as a sequence of waits: the tank engages and the clock, HUD and
 * systems start only once the drive is over.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Show;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>The convoy drives out to the boss's tank, with a slower blend to the fight view.</summary>
public sealed class BossOpening : BattleOpening
{
    public override IEnumerable<Wait> Play(CutScene cuts)
    {
        var boss = (BossConvoy)Teams.EnemyConvoy;
        // Bound to this battle's convoy before the fight begins; any other kind of show is left
        // alone.
        if (FightWorld.Current.Show is FightShow show)
            show.Boss = new BossWeaponsShow(boss);
        yield return Wait.For(DriveOut(blend: 2));
        boss.Engage();
        BossFight.Begin(boss);
        Stage.StartClock();
        Stage.OpenHud(StageManager.GetEnemyUnit());
        StageManager.StartSystems();
        // The fight already runs during this pause.
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
        Rig.SetCamSpeed(1);
    }
}
