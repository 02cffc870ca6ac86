using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>Ties a model of the boss to the unit that casts its skills.</summary>
public sealed class TankBossSkill : Component
{
    /// <summary>That of the model being fought.</summary>
    public static TankBossSkill Instance
    {
        get => Runtime.Find<TankBossSkill>() ?? throw new InvalidOperationException("No boss is being fought.");
        set => Runtime.Set(value);
    }

    public EntityData_WorldBossPropertyCfg? BossCfg { get; private set; }

    public int CasterId { get; private set; } = GameEntity.NoId;

    public void ResetSkill(EntityData_WorldBossPropertyCfg bossCfg, GameEntity caster) =>
        (BossCfg, CasterId) = (bossCfg, caster.Id);
}
