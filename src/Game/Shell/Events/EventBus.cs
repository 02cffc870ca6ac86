using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Shell;

/// <summary>Publish and subscribe by event name, with at most one callback per name and caller.</summary>
public abstract class EventBus(string duplicateMessage) : ClassExtension
{
    private readonly Dictionary<string, Dictionary<object, Action<object?[]>>> listeners = [];

    /// <summary>Drops everything that <paramref name="caller"/> listens to, on both buses.</summary>
    public static void Forget(object caller)
    {
        EventMgr.Instance.RemoveListener(caller);
        EventListenerManager.Instance.RemoveListener(caller);
    }

    public void AddListener(string eventName, object caller, Action<object?[]> callback)
    {
        if (!listeners.TryGetValue(eventName, out var table))
            listeners[eventName] = table = new(ReferenceEqualityComparer.Instance);
        if (!table.TryAdd(caller, callback))
            Log.Error(duplicateMessage + eventName);
    }

    /// <summary>Drops everything that <paramref name="caller"/> listens to on this bus.</summary>
    public void RemoveListener(object caller)
    {
        foreach (var table in listeners.Values)
            table.Remove(caller);
    }

    /// <summary>Calls those who listen now. One that an earlier callback removes is skipped.</summary>
    public void Trigger(string eventName, params object?[] arguments)
    {
        if (!listeners.TryGetValue(eventName, out var table))
            return;
        foreach (var caller in table.Keys.ToArray())
        {
            if (caller is Component component && !component.Exists())
                table.Remove(caller);
            else if (table.TryGetValue(caller, out var callback) && !Deliver(eventName, caller, callback, arguments))
                return;
        }
    }

    /// <returns>Whether the delivery goes on to the next listener.</returns>
    protected virtual bool Deliver(string eventName, object caller, Action<object?[]> callback, object?[] arguments)
    {
        callback(arguments);
        return true;
    }
}
