namespace RacketRoad.Fight.Ecs.Messaging;

/// <summary>The ids of the events on the battle host's dispatcher.</summary>
public static class GlobalEvent
{
    public const short ChangeVel = 0;
    public const short ChangeHp = 1;
    public const short SpawnBullet = 2;
}

/// <summary>The payload of <see cref="GlobalEvent.ChangeVel"/>.</summary>
public readonly record struct ChangeVelData(GameEntity Target, float ChangeValue);

/// <summary>The payload of <see cref="GlobalEvent.ChangeHp"/>.</summary>
public readonly record struct ChangeHpData(GameEntity Target, float ChangeValue);

/// <summary>The payload of <see cref="GlobalEvent.SpawnBullet"/>.</summary>
public readonly record struct SpawnBulletData(GameEntity Host, GameEntity Bullet);
