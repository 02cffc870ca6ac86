using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Convoy;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>The convoy catches the enemy up on the road; the area boss, if any, is introduced.</summary>
public sealed class RoadOpening : BattleOpening
{
    public override IEnumerable<Wait> Play(CutScene cuts)
    {
        cuts.StartRoutine(Teams.StartFight());
        Rig.CloseFreedomCam();
        yield return Wait.Seconds(CamSec);
        Rig.OpenCams(CamsType.FightCams, WidestCam);
        yield return Wait.Seconds(CutSec);
        if (CutScene.ShowHeroCam())
            yield return Wait.For(IntroduceHero());
        yield return Wait.Until(() => Teams.LinkFinish);
        Stage.Battle();
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
    }

    private static IEnumerable<Wait> IntroduceHero()
    {
        yield return Wait.Seconds(0.7f);
        Rig.OpenHeroFeatureCamera();
        yield return Wait.Seconds(0.5f);
        CutScene.PlayerHeroAnimal();
        yield return Wait.Seconds(1.7f);
        Rig.ReOpenFightCamera();
        yield return Wait.Seconds(0.1f);
    }
}
