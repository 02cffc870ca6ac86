using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs;

/// <summary>One fight's entity contexts and their indices by id; each <see cref="FightWorld"/> has its own.</summary>
public sealed class Contexts
{
    /// <summary>The name of the index by id, in both contexts.</summary>
    public const string ComponentsBaseIdComp = "ComponentsBaseIdComp";

    public Contexts()
    {
        InitializeEntityIndices();
        Game.EntityCreated += static (context, entity) =>
            ((GameEntity)entity).HoldTimerRow(((GameContext)context).Timers);
    }

    public GameContext Game { get; } = new();

    public InputContext Input { get; } = new();

    public IContext[] AllContexts => [Game, Input];

    /// <summary>Destroys every entity, the game's first, and counts ids from 0 again.</summary>
    public void Reset()
    {
        foreach (var context in AllContexts)
            context.Reset();
    }

    private void InitializeEntityIndices()
    {
        Game.ById = new(ComponentsBaseIdComp, Game.GetGroup(GameMatcher.IdComp), entity => entity.IdComp.Value);
        Input.ById = new(ComponentsBaseIdComp, Input.GetGroup(InputMatcher.IdComp), entity => entity.IdComp.Value);
    }
}

/// <summary>Holds every unit, block, car, damage packet and effect of a battle.</summary>
public sealed partial class GameContext
{
    internal PrimaryEntityIndex<GameEntity, int> ById { get; set; } = null!;

    /// <summary>The countdowns of every entity that has ever had a timer.</summary>
    public TimerBank Timers { get; } = new();

    /// <summary>The live group of the entities that carry all of these kinds.</summary>
    public Group<GameEntity> AllOf(params ReadOnlySpan<Matcher> kinds) => GetGroup(GameMatcher.AllOf(kinds));
}

/// <summary>Holds input entities.</summary>
public sealed partial class InputContext
{
    internal PrimaryEntityIndex<InputEntity, int> ById { get; set; } = null!;
}
