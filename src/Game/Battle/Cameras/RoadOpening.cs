using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Road;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The convoy catches the enemy up on the road.</summary>
public class RoadOpening : BattleOpening
{
    public override IEnumerable<Wait> Play(CutScene cuts)
    {
        cuts.StartRoutine(Teams.StartFight());
        Rig.CloseFreedomCam();
        yield return Wait.Seconds(CamSec);
        Rig.OpenCams(CamsType.FightCams, FightCameras.WidestView);
        yield return Wait.Seconds(CutSec);
        if (Introduction() is { } introduction)
            yield return Wait.For(introduction);
        yield return Wait.Until(() => Teams.LinkFinish);
        Stage.Battle();
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
    }

    /// <summary>What is introduced once the widest view has held, if anything: a view played before the fight.</summary>
    protected virtual IEnumerable<Wait>? Introduction() => null;
}
