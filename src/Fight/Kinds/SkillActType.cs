namespace RacketRoad.Fight.Kinds;

/// <summary>How a hero's vehicle drives out before a skill.</summary>
public enum SkillActType
{
    None,
    Direct,
    Route,
}
