using System.Diagnostics.CodeAnalysis;

namespace RacketRoad.Engine.Entities;

/// <summary>
/// Carries at most one component of each kind, addressed by index. A destroyed entity is reused,
/// so whoever keeps one across frames either keeps its id instead or <see cref="Retain"/>s it.
/// </summary>
public abstract class Entity
{
    private IEntityOwner owner = null!;

    // The context's components, a column per kind and a row per entity: a system that walks its group reads one
    // kind of every member, side by side in memory rather than a few hundred bytes apart.
    private IComponentData?[][] columns = [];
    private int retainCount;

    /// <summary>Counts up from 0 with every creation, until the context is reset.</summary>
    public int CreationIndex { get; private set; }

    /// <summary>False from destruction until the entity is reused.</summary>
    public bool IsEnabled { get; private set; }

    internal UInt128 Kinds { get; private set; }

    /// <summary>Numbers this object within its context, whatever entity it currently stands for.</summary>
    internal int Serial { get; private set; }

    /// <summary>Answered from the entity's own kinds, without a look at the component.</summary>
    public bool HasComponent(int index) =>
        (((index < 64 ? (ulong)Kinds : (ulong)(Kinds >> 64)) >> (index & 63)) & 1) != 0;

    public IComponentData GetComponent(int index) => columns[index][Serial] ?? ThrowAbsent(index);

    public void AddComponent(int index, IComponentData component)
    {
        if (!IsEnabled)
            throw Misuse("is destroyed and cannot take", index);
        if (HasComponent(index))
            throw Misuse("already has", index);

        columns[index][Serial] = component;
        Kinds |= Matcher.Bit(index);
        owner.OnKindChanged(this, index);
    }

    public void RemoveComponent(int index)
    {
        var component = GetComponent(index);
        columns[index][Serial] = null;
        Kinds &= ~Matcher.Bit(index);
        owner.OnKindChanged(this, index);
        owner.PoolOf(index).Push(component);
    }

    public void RemoveAllComponents()
    {
        while (Kinds != 0)
            RemoveComponent((int)UInt128.TrailingZeroCount(Kinds));
    }

    public void Destroy()
    {
        if (!IsEnabled)
            throw new InvalidOperationException($"{this} is already destroyed.");

        IsEnabled = false;
        RemoveAllComponents();
        Release();
    }

    /// <summary>Keeps the object from being reused until the matching <see cref="Release"/>.</summary>
    public void Retain() => retainCount++;

    public void Release()
    {
        if (--retainCount == 0)
            owner.Recycle(this);
    }

    public override string ToString() => $"{owner.Info.Name} entity {CreationIndex}";

    internal void Attach(IEntityOwner owner, int serial)
    {
        this.owner = owner;
        columns = owner.Columns;
        Serial = serial;
    }

    internal void Activate(int creationIndex)
    {
        CreationIndex = creationIndex;
        IsEnabled = true;
        Retain();
    }

    /// <summary>A removed instance of the kind, whose fields the caller must all overwrite.</summary>
    protected T? TakePooled<T>(int index)
        where T : class, IComponentData => owner.PoolOf(index).TryPop(out var component) ? (T)component : null;

    /// <summary>Tells collectors that the component at the index was rewritten.</summary>
    protected void NotifyReplaced(int index) => owner.OnReplaced(this, index);

    protected void SetFlag(int index, IComponentData sharedFlag, bool value)
    {
        if (value == HasComponent(index))
            return;

        if (value)
            AddComponent(index, TakePooled<IComponentData>(index) ?? sharedFlag);
        else
            RemoveComponent(index);
    }

    [DoesNotReturn]
    private IComponentData ThrowAbsent(int index) => throw Misuse("has no", index);

    private InvalidOperationException Misuse(string problem, int index) =>
        new($"{this} {problem} {owner.Info.ComponentNames[index]}.");
}
