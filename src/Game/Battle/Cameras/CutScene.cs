namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Plays the drive into a battle, and frames the fight.</summary>
public sealed class CutScene : Component
{
    public void ResetBattleCam(Group<GameEntity> playerBlocks, Group<GameEntity> enemyBlocks) { }
}
