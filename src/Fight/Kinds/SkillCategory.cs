namespace RacketRoad.Fight.Kinds;

/// <summary>The kind of action that a damage packet comes from.</summary>
public enum SkillCategory
{
    None,
    NormalAtk,
    MainSkill,
    PassiveSkill,
}
