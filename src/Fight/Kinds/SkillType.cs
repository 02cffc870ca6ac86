namespace RacketRoad.Fight.Kinds;

/// <summary>The area shape of a damage packet.</summary>
public enum SkillType
{
    Null,
    SingleTarget,
    CircularAOE,
    SelfRectAOE,
    TargetRectAOE,
    TargetGrid,
    CertainRangeAOE,
    TargetRangeAOE,
    TargetGridShape,
}
