namespace RacketRoad.Fight.Ecs.Flow;

/// <summary>The kinds of battle; HEADER is the world boss.</summary>
public enum BATTLE_TYPE
{
    LEVEL,
    ARENA,
    ARENA_DEFENSE,
    MIRROR,
    RESOURCE,
    HEADER,
    UNION_CHALLENGE,
    ZOMBIE,
}
