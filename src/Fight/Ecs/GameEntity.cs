using RacketRoad.Fight.Ecs.Components.Base;
using RacketRoad.Fight.Ecs.Components.Battle;
using RacketRoad.Fight.Ecs.Components.Transform;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs;

/// <summary>
/// Anything in a battle. The operations on its components are generated from the classes marked
/// with <see cref="GameAttribute"/>; these are the shorthands on top of them.
/// </summary>
public sealed partial class GameEntity : IComponentsBaseIdCompEntity
{
    /// <summary>The id that stands for no entity.</summary>
    public const int NoId = -1;

    // Lent to components, so that the bullets and sparks of a frame allocate nothing.
    private readonly List<IComponentsBaseDestroyFlagListener> ownListeners = new(capacity: 1);
    private ArraySegment<float> ownTimers;
    private readonly List<int> ownTmpStats = [];

    public int Id => IdComp.Value;

    /// <summary>
    /// Whether a buff of the unit is running. Kept on the entity, which a sweep over the units reads anyway, so
    /// that the sweep passes the idle ones without a look at their buffs. Set wherever a buff starts or ends.
    /// </summary>
    public bool RunsBuffs { get; set; }

    /// <summary>Whether the unit has damage or healing over time to tick; kept as <see cref="RunsBuffs"/> is.</summary>
    public bool RunsOverTime { get; set; }

    /// <summary>Where the entity stood at the start of the step.</summary>
    public Vector3 Position => PosComp.Value;

    /// <summary>The view's node: what is drawn, which the fight's rules neither read nor move.</summary>
    public Node Node => ViewComp.View.Node;

    public void AddComponentsBaseDestroyFlagListener(IComponentsBaseDestroyFlagListener value)
    {
        var listeners = HasComponentsBaseDestroyFlagListener
            ? ComponentsBaseDestroyFlagListener.Value
            : Emptied(ownListeners);
        listeners.Add(value);
        ReplaceComponentsBaseDestroyFlagListener(listeners);
    }

    public void RemoveComponentsBaseDestroyFlagListener(
        IComponentsBaseDestroyFlagListener value,
        bool removeComponentWhenEmpty = true
    )
    {
        var listeners = ComponentsBaseDestroyFlagListener.Value;
        listeners.Remove(value);
        if (removeComponentWhenEmpty && listeners.Count == 0)
            RemoveComponentsBaseDestroyFlagListener();
        else
            ReplaceComponentsBaseDestroyFlagListener(listeners);
    }

    /// <summary>Adds a timer whose countdowns have all run out.</summary>
    public GameEntity AddTimer()
    {
        AddTimerComp(ownTimers);
        ownTimers.AsSpan().Clear();
        return this;
    }

    /// <summary>
    /// The entity's countdowns by <see cref="TimerFlag"/>, read from its own row rather than through the component:
    /// one load less for a system that checks a timer on every effect. Without a timer, the component's getter
    /// throws as for any missing component.
    /// </summary>
    public Span<float> Countdowns => HasTimerComp ? ownTimers : TimerComp.Timers;

    /// <summary>Gives the entity its row of countdowns when it is first made; it keeps the row when reused.</summary>
    public void HoldTimerRow(TimerBank timers)
    {
        if (ownTimers.Array is null)
            ownTimers = timers.TakeRow();
    }

    /// <summary>Makes a passive's bonuses count for the unit's next hit, dealt or taken.</summary>
    public void AddTmpStats(int skillId)
    {
        if (!HasTmpStatsComp)
            AddTmpStatsComp(Emptied(ownTmpStats));
        TmpStatsComp.SkillIDs.Add(skillId);
    }

    private static List<T> Emptied<T>(List<T> list)
    {
        list.Clear();
        return list;
    }
}
