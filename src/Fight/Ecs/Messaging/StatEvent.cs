using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Messaging;

/// <summary>The ids of the events on a unit's own dispatcher.</summary>
public static class StatEvent
{
    public const short Change = GlobalEvent.SpawnBullet + 1;
}

/// <summary>The payload of <see cref="StatEvent.Change"/>.</summary>
public readonly record struct StatChangeData(StatFlag StatFlag, float Value);

/// <summary>Sends and listens to the changes of one unit's stats.</summary>
public static class StatEventEx
{
    public static GameEntity NotifyStatChange(this GameEntity unit, StatFlag statFlag, float value)
    {
        unit.StatsComp.EventDispatcher?.Send(StatEvent.Change, new StatChangeData(statFlag, value));
        return unit;
    }

    public static GameEntity AddStatHandler(this GameEntity unit, BattleEventHandler<StatChangeData> handler)
    {
        unit.StatsComp.EventDispatcher?.AddHandler(StatEvent.Change, handler);
        return unit;
    }

    public static GameEntity RemoveStatHandler(this GameEntity unit, BattleEventHandler<StatChangeData> handler)
    {
        unit.StatsComp.EventDispatcher?.RemoveHandler(StatEvent.Change, handler);
        return unit;
    }
}
