namespace RacketRoad.Game.Battle.Views;

/// <summary>Plays skills on whatever shows a unit.</summary>
public static class AnimViewEx
{
    public static void PlaySkill(this GameEntity entity, int skillID, float speed = 1) =>
        entity.UnitView?.PlaySkill(skillID, speed);
}
