using System.Collections;

namespace RacketRoad.Engine.Entities;

/// <summary>
/// The live set of entities that fit a matcher, in the order they joined. It may change during a
/// walk: members that leave are skipped, and members that join wait for the next walk.
/// </summary>
public sealed class Group<TEntity> : IReadOnlyCollection<TEntity>
    where TEntity : Entity
{
    private const int InitialCapacity = 16;

    private readonly Matcher matcher;

    // Leaving only blanks a slot, which keeps it cheap and the order intact; walks close the gaps.
    private TEntity?[] slots = new TEntity?[InitialCapacity];
    private int usedSlots;
    private int walks;

    // By entity serial: the member's slot plus one, or 0 for a stranger.
    private int[] places = new int[InitialCapacity];

    internal Group(Matcher matcher) => this.matcher = matcher;

    /// <summary>Raised when an entity joins, and again whenever a matched component is replaced.</summary>
    public event Action<TEntity>? EntityAdded;

    /// <summary>Raised when an entity leaves, and before a replacement makes it join again.</summary>
    public event Action<TEntity>? EntityRemoved;

    public int Count { get; private set; }

    public bool Contains(TEntity entity) => entity.Serial < places.Length && places[entity.Serial] != 0;

    /// <summary>Empties the buffer, fills it with the members and returns it.</summary>
    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in this)
            buffer.Add(entity);
        return buffer;
    }

    public Enumerator GetEnumerator()
    {
        CloseGaps();
        return new Enumerator(this);
    }

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Makes room for that many entities, so that members up to that serial join without allocating.</summary>
    internal void Reserve(int entities)
    {
        if (places.Length < entities)
            Array.Resize(ref places, entities);
        if (slots.Length < entities)
            Array.Resize(ref slots, entities);
    }

    internal void Refresh(TEntity entity)
    {
        var belongs = matcher.Matches(entity);
        if (belongs == Contains(entity))
            return;

        if (belongs)
            Add(entity);
        else
            Remove(entity);
    }

    internal void Reenter(TEntity entity)
    {
        if ((EntityAdded is null && EntityRemoved is null) || !Contains(entity))
            return;

        EntityRemoved?.Invoke(entity);
        EntityAdded?.Invoke(entity);
    }

    private void Add(TEntity entity)
    {
        // Closing the gaps once an eighth of the slots are blank costs a few moves per join, and spares a
        // group that many entities pass through from growing.
        if (usedSlots == slots.Length && Count <= usedSlots - usedSlots / 8)
            CloseGaps();
        if (usedSlots == slots.Length)
            Array.Resize(ref slots, usedSlots * 2);
        if (entity.Serial >= places.Length)
            Array.Resize(ref places, entity.Serial * 2);

        slots[usedSlots++] = entity;
        places[entity.Serial] = usedSlots;
        Count++;
        EntityAdded?.Invoke(entity);
    }

    private void Remove(TEntity entity)
    {
        slots[places[entity.Serial] - 1] = null;
        places[entity.Serial] = 0;
        Count--;
        EntityRemoved?.Invoke(entity);
    }

    private void CloseGaps()
    {
        if (walks > 0 || Count == usedSlots)
            return;

        var kept = 0;
        for (var slot = 0; slot < usedSlots; slot++)
        {
            if (slots[slot] is not { } entity)
                continue;
            slots[kept++] = entity;
            places[entity.Serial] = kept;
        }
        Array.Clear(slots, kept, usedSlots - kept);
        usedSlots = kept;
    }

    /// <summary>Walks a group without allocating.</summary>
    public struct Enumerator : IEnumerator<TEntity>
    {
        private readonly Group<TEntity> group;
        private readonly int end;
        private int next;

        internal Enumerator(Group<TEntity> group)
        {
            this.group = group;
            end = group.usedSlots;
            group.walks++;
        }

        public TEntity Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (next < end)
            {
                if (group.slots[next++] is { } entity)
                {
                    Current = entity;
                    return true;
                }
            }
            return false;
        }

        public void Reset() => next = 0;

        public readonly void Dispose() => group.walks--;
    }
}
