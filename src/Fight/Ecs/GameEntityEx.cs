using System.Diagnostics.CodeAnalysis;

namespace RacketRoad.Fight.Ecs;

/// <summary>The test that every system applies to an entity it has looked up.</summary>
public static class GameEntityEx
{
    /// <summary>Whether the entity exists and is neither dead nor about to be destroyed.</summary>
    public static bool IsValid([NotNullWhen(true)] this GameEntity? entity) =>
        entity is { IsEnabled: true, HasIdComp: true, IsDestroyFlag: false, IsDeadFlag: false };
}
