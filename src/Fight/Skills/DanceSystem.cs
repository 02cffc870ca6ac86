using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Units;

namespace RacketRoad.Fight.Skills;

/// <summary>Keeps enchanted heroes dancing until the enchantment wears off.</summary>
public sealed class DanceSystem(Contexts contexts) : ISystem
{
    private readonly Group<GameEntity> enchanted = contexts.Game.AllOf(GameMatcher.DanceSkillComp, GameMatcher.HeroTag);

    public void Execute()
    {
        foreach (var hero in enchanted)
        {
            if (!hero.IsValid())
                continue;
            if (!hero.HasBuff(hero.DanceSkillComp.BuffId))
                Release(hero);
            else if (!hero.DanceSkillComp.IsDance && !hero.IsJumpMoveFlag)
                StartDancing(hero);
        }
    }

    private static void StartDancing(GameEntity hero)
    {
        // The end of a cast also sends a manoeuvring vehicle on, so there must be one to end.
        if (hero.IsCastingSkill())
            hero.IsFinishSkillTag = true;
        FightWorld.Current.Show.DanceStarts(hero);
        hero.DanceSkillComp.IsDance = true;
    }

    private static void Release(GameEntity hero)
    {
        FightWorld.Current.Show.DanceEnds(hero);
        hero.RemoveDanceSkillComp();
    }
}
