using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Systems.Core;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Systems.Combat;

/// <summary>
/// Applies a pending aura to its holder's whole side. Not in the frame order: the auras of
/// today's units are all applied by <see cref="PrepareSystem"/>.
/// </summary>
public sealed class AuraSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> holders = contexts.Game.AllOf(GameMatcher.AuraComp);

    public void Execute()
    {
        foreach (var holder in holders)
        {
            var aura = EntityData_SkillCfgMgr.Instance[holder.AuraComp.SkillID];
            foreach (var ally in FightHost.GetGroup(holder.IsPlayerTag ? ActorType.Player : ActorType.Enemy))
                ally.ApplyAura(aura);
            holder.RemoveAuraComp();
        }
    }
}
