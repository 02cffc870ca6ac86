/*
 * Delivers battle events at once, on the caller's stack, to delegates filed under a short id.
 * AddHandler creates the id's EventData on demand and appends to it, while Send does nothing for
 * an id that has none. Removal empties a slot and queues its EventData, and ClearNull later closes
 * the gaps. Handlers are stored as plain delegates and cast when sent, so senders and listeners of
 * one id must agree on the payload type.
 */
namespace RacketRoad.Fight.Ecs.Messaging;

/// <summary>Handles a battle event that has no payload.</summary>
public delegate void BattleEventHandler(short eventType);

/// <summary>Handles a battle event and its payload.</summary>
public delegate void BattleEventHandler<in T>(short eventType, T data);

/// <summary>Something that carries a dispatcher and lets others listen on it.</summary>
public interface IEventDispatcher
{
    EventDispatcher EventDispatcher { get; }

    void AddHandler(short type, BattleEventHandler handler);

    void AddHandler<T>(short type, BattleEventHandler<T> handler);

    void RemoveHandler(short type, BattleEventHandler handler);

    void RemoveHandler<T>(short type, BattleEventHandler<T> handler);
}

/// <summary>Calls handlers by event id, in the order they were added.</summary>
public sealed class EventDispatcher
{
    private const int DefaultCapacity = 4;

    private readonly Dictionary<short, EventData> eventDatas = [];
    private readonly List<EventData> waitClearList = [];

    public void AddHandler(short type, BattleEventHandler handler) => PreCreate(type).TryAdd(handler);

    public void AddHandler<T>(short type, BattleEventHandler<T> handler) => PreCreate(type).TryAdd(handler);

    public void RemoveHandler(short type, BattleEventHandler handler) => Remove(type, handler);

    public void RemoveHandler<T>(short type, BattleEventHandler<T> handler) => Remove(type, handler);

    public void Send(short type) => GetEventData(type)?.Send();

    public void Send<T>(short type, T msgData) => GetEventData(type)?.Send(msgData);

    public EventData? GetEventData(short type, bool autoCreate = false) =>
        autoCreate ? PreCreate(type) : eventDatas.GetValueOrDefault(type);

    /// <summary>
    /// The size counts only when the entry is created; an id that already has one keeps its list as
    /// it is.
    /// </summary>
    public EventData PreCreate(short type, int size = DefaultCapacity)
    {
        if (!eventDatas.TryGetValue(type, out var data))
            eventDatas[type] = data = new EventData(type, size);
        return data;
    }

    public void Clear()
    {
        // Each list is emptied before it is dropped, so a caller still holding an EventData, or a
        // send still looping over it, finds no handlers left.
        foreach (var data in eventDatas.Values)
            data.Clear();
        eventDatas.Clear();
    }

    /// <summary>Drops the slots that removed handlers left empty.</summary>
    public void ClearNull()
    {
        foreach (var data in waitClearList)
            data.ClearNull();
        waitClearList.Clear();
    }

    private void Remove(short type, Delegate handler)
    {
        // An event is queued once however many of its handlers go, as one ClearNull pass closes
        // all its gaps.
        if (GetEventData(type) is { } data && data.TryRemove(handler) && !waitClearList.Contains(data))
            waitClearList.Add(data);
    }

    /// <summary>The handlers of one event. Removing one only empties its slot, so it is safe during a send.</summary>
    public sealed class EventData(short eventType, int size)
    {
        private readonly List<Delegate?> handlers = new(size);

        public short EventType => eventType;

        public bool TryAdd(Delegate handler)
        {
            // Duplicates are kept: a handler added twice is called twice and needs two removals.
            handlers.Add(handler);
            return true;
        }

        public bool TryRemove(Delegate handler)
        {
            // Delegates are equal when target and method match, so a new delegate over the same
            // method finds the slot. The earliest match goes first.
            var slot = handlers.IndexOf(handler);
            if (slot >= 0)
                handlers[slot] = null;
            return slot >= 0;
        }

        public void Send()
        {
            // Count is read again on each turn, so a handler added during the send is still called
            // in it.
            for (var slot = 0; slot < handlers.Count; slot++)
                ((BattleEventHandler?)handlers[slot])?.Invoke(eventType);
        }

        public void Send<T>(T msgData)
        {
            // An emptied slot casts to null and is skipped; a handler of another payload type
            // fails the cast.
            for (var slot = 0; slot < handlers.Count; slot++)
                ((BattleEventHandler<T>?)handlers[slot])?.Invoke(eventType, msgData);
        }

        public void Clear() => handlers.Clear();

        /// <summary>
        /// Closing gaps moves later handlers down, so it must not run during a send: with [null, B,
        /// C] and B running, C moves to slot 1 and the loop, going on to 2, misses it.
        /// </summary>
        public void ClearNull() => handlers.RemoveAll(handler => handler is null);
    }
}
