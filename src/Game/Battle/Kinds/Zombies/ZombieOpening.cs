/*
 * Plays the opening as a timed routine: two camera views are held for CamSec each, and the battle
 * starts once the teams have linked up and CutSec more has passed.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;

namespace RacketRoad.Game.Battle.Kinds.Zombies;

/// <summary>The parked convoy looks over the field as the dead rise.</summary>
public sealed class ZombieOpening : BattleOpening
{
    public override IEnumerable<Wait> Play(CutScene cuts)
    {
        // Runs beside this routine, so the camera moves do not wait for it.
        cuts.StartRoutine(Teams.StartFight());
        Rig.CloseFreedomCam();
        Rig.OpenCams(CamsType.FightCams, FieldCameras.OpeningView);
        yield return Wait.Seconds(CamSec);
        Rig.SetCamSpeed(2);
        Rig.OpenCams(CamsType.FightCams, FieldCameras.OpeningView + 1);
        yield return Wait.Seconds(CamSec);
        SpeedLine.Instance.ShowLine(false);
        yield return Wait.Until(() => Teams.LinkFinish);
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
        Stage.Battle();
    }
}
