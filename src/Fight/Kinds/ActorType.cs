namespace RacketRoad.Fight.Kinds;

/// <summary>The battle host's groups of units, blocks and cars.</summary>
public enum ActorType
{
    Player,
    Enemy,
    PlayerHero,
    EnemyHero,
    PlayerSod,
    EnemySod,
    PlayerBlock,
    EnemyBlock,
    PlayerCar,
    EnemyCar,
    PlayerFlySod,
    EnemyFlySod,
    PlayerFlyHero,
    EnemyFlyHero,
    None,
}
