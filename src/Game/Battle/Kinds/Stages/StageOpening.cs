using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Stages;
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Kinds.Stages;

/// <summary>A stage's drive-in introduces the enemy's area boss, if it brings one, before the fight.</summary>
public sealed class StageOpening : RoadOpening
{
    /// <summary>The kind of story hero that is an area boss.</summary>
    private const int AreaBossKind = 8;

    protected override IEnumerable<Wait>? Introduction()
    {
        if (AreaBossPlace() is not { } place)
            return null;
        Rig.CloseUpOn(place);
        return IntroduceHero();
    }

    /// <summary>Where the enemy's area boss will drive, if it brings one.</summary>
    private static Vector3? AreaBossPlace()
    {
        if (Teams.EnemyList is not { } board)
            return null;
        for (var seat = 0; seat < GameDataMgr.TrunkCount; seat++)
        {
            if (board.GetHeroData(seat) is { IsEmpty: false } hero && StageStoryController.KindOf(hero) == AreaBossKind)
                return TeamPos.Instance.GetTeamHeroTransform(seat, isPlayer: false).Position
                    + Vec.Back * ConvoyLayout.EnemyLead;
        }
        return null;
    }

    private static IEnumerable<Wait> IntroduceHero()
    {
        yield return Wait.Seconds(0.7f);
        Rig.OpenHeroFeatureCamera();
        yield return Wait.Seconds(0.5f);
        if (AreaBossPlace() is not null)
            UILoadManager.Instance.OpenPanel<UIHeroIntroduce>();
        yield return Wait.Seconds(1.7f);
        Rig.ReOpenFightCamera();
        yield return Wait.Seconds(0.1f);
    }
}
