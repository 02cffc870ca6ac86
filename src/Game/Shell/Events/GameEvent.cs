namespace RacketRoad.Game.Shell;

/// <summary>Which bus carries an event. The two are separate name spaces.</summary>
public enum Bus
{
    Main,
    Second,
}

/// <summary>A named event on one of the buses. The derived types fix what it carries.</summary>
public abstract class GameEventBase(string name, Bus bus)
{
    public string Name => name;

    private EventBus Carrier => bus == Bus.Main ? EventListenerManager.Instance : EventMgr.Instance;

    /// <summary>
    /// Runs <paramref name="handler"/> at every firing, until <see cref="EventBus.Forget"/> of the caller or, when the
    /// caller is a component, until it is destroyed.
    /// </summary>
    public void Listen(object caller, Action handler) => Subscribe(caller, _ => handler());

    protected void Subscribe(object caller, Action<object?[]> handler) => Carrier.AddListener(name, caller, handler);

    protected void Publish(object?[] arguments) => Carrier.Trigger(name, arguments);
}

/// <summary>An event that carries nothing.</summary>
public sealed class GameEvent(string name, Bus bus = Bus.Main) : GameEventBase(name, bus)
{
    public void Fire() => Publish([]);
}

/// <summary>An event that carries one value.</summary>
public sealed class GameEvent<T>(string name, Bus bus = Bus.Main) : GameEventBase(name, bus)
{
    public void Fire(T value) => Publish([value]);

    public void Listen(object caller, Action<T> handler) => Subscribe(caller, values => handler((T)values[0]!));
}

/// <summary>An event that carries two values.</summary>
public sealed class GameEvent<T1, T2>(string name, Bus bus = Bus.Main) : GameEventBase(name, bus)
{
    public void Fire(T1 first, T2 second) => Publish([first, second]);

    public void Listen(object caller, Action<T1, T2> handler) =>
        Subscribe(caller, values => handler((T1)values[0]!, (T2)values[1]!));
}

/// <summary>An event that carries three values.</summary>
public sealed class GameEvent<T1, T2, T3>(string name, Bus bus = Bus.Main) : GameEventBase(name, bus)
{
    public void Fire(T1 first, T2 second, T3 third) => Publish([first, second, third]);

    public void Listen(object caller, Action<T1, T2, T3> handler) =>
        Subscribe(caller, values => handler((T1)values[0]!, (T2)values[1]!, (T3)values[2]!));
}
