/*
 * Answers id lookups from each context's ById index, which stays null until the Contexts
 * constructor has built it.
 */
namespace RacketRoad.Fight.Ecs;

/// <summary>Finds entities by id.</summary>
public static class ContextsExtensions
{
    public static GameEntity? GetEntityWithComponentsBaseIdComp(this GameContext context, int value) =>
        context.ById.GetEntity(value);

    public static InputEntity? GetEntityWithComponentsBaseIdComp(this InputContext context, int value) =>
        context.ById.GetEntity(value);
}
