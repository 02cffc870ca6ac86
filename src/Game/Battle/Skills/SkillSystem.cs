namespace RacketRoad.Game.Battle.Skills;

/// <summary>Decides which unit uses which skill or attack.</summary>
public sealed class SkillSystem(Contexts contexts) : ISystem
{
    public Contexts Contexts => contexts;
}
