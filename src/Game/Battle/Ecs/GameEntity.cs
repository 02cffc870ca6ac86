using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Battle.Ecs.Components.Base;
using RacketRoad.Game.Battle.Ecs.Components.Battle;
using RacketRoad.Game.Battle.Ecs.Components.Transform;
using RacketRoad.Game.Battle.Ecs.Host;
using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Game.Battle.Ecs;

/// <summary>
/// Anything in a battle. The operations on its components are generated from the classes marked
/// with <see cref="GameAttribute"/>; these are the shorthands on top of them.
/// </summary>
public sealed partial class GameEntity : IComponentsBaseIdCompEntity
{
    /// <summary>The id that stands for no entity.</summary>
    public const int NoId = -1;

    // Lent to components, so that the bullets and sparks of a frame allocate nothing.
    private readonly List<IComponentsBaseDestroyFlagListener> ownListeners = [];
    private ArraySegment<float> ownTimers;
    private readonly List<int> ownTmpStats = [];

    public int Id => IdComp.Value;

    /// <summary>
    /// Whether a buff of the unit is running. Kept on the entity, which a sweep over the units reads anyway, so
    /// that the sweep passes the idle ones without a look at their buffs. Set wherever a buff starts or ends.
    /// </summary>
    internal bool RunsBuffs { get; set; }

    /// <summary>Whether the unit has damage or healing over time to tick; kept as <see cref="RunsBuffs"/> is.</summary>
    internal bool RunsOverTime { get; set; }

    /// <summary>Where the view stood at the start of the frame.</summary>
    public Vector3 Position => PosComp.Value;

    public View View => ViewComp.View;

    /// <summary>The view's node, which movement acts on.</summary>
    public Node Node => View.Node;

    /// <summary>The view, if there is one and it shows a unit.</summary>
    public PlayerView? UnitView => HasViewComp ? View as PlayerView : null;

    /// <summary>The view, if there is one and it shows a car.</summary>
    public CarView? CarView => HasViewComp ? View as CarView : null;

    /// <summary>The car that carries this unit, if any.</summary>
    public GameEntity? Car => HasAttachCarComp ? GameManager.GetEntity(AttachCarComp.CarID) : null;

    /// <summary>The entity that this one's view hangs under: a unit's car, or a car's block.</summary>
    public GameEntity? ViewParent => HasViewParentComp ? GameManager.GetEntity(ViewParentComp.TargetId) : null;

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
    internal Span<float> Countdowns => HasTimerComp ? ownTimers : TimerComp.Timers;

    /// <summary>Gives the entity its row of countdowns when it is first made; it keeps the row when reused.</summary>
    internal void HoldTimerRow(TimerBank timers)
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
