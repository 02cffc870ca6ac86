using RacketRoad.Engine.Animation;
using RacketRoad.Game.Battle.Ecs.Units;

namespace RacketRoad.Game.Battle.Views;

/// <summary>Plays skills on whatever shows a unit.</summary>
public static class AnimViewEx
{
    /// <summary>Starts the skill's clip: the fight times its cues from the clip table and the view plays it for show.</summary>
    public static void PlaySkill(this GameEntity entity, int skillID, float speed = 1)
    {
        entity.PlayAction(Animator.Hash(EntityData_SkillCfgMgr.Instance[skillID].AnimState), speed);
        entity.UnitView?.PlayEff(skillID);
    }
}
