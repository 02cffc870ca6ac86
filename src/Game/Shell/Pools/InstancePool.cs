namespace RacketRoad.Game.Shell;

/// <summary>A plain object that is told when it leaves and re-enters its pool.</summary>
public interface IPoolItem
{
    void AwakeFromPool();

    void RecycleToPool();
}

/// <summary>A pool of plain objects.</summary>
public class InstancePool<T>(int preSize = 0)
    where T : class, IPoolItem, new()
{
    private readonly Stack<T> instances = new(Enumerable.Range(0, Math.Max(preSize, 0)).Select(_ => new T()));

    public bool IsEmpty() => instances.Count == 0;

    public T Get()
    {
        var instance = instances.TryPop(out var idle) ? idle : OnGetCreateNewInstance();
        instance.AwakeFromPool();
        return instance;
    }

    public void Recycle(T instance)
    {
        if (instances.Contains(instance))
            return;
        instance.RecycleToPool();
        instances.Push(instance);
    }

    protected virtual T OnGetCreateNewInstance() => new();
}

/// <summary>A pool whose objects are of a type chosen at run time.</summary>
public sealed class InstancePoolWithSubType<T> : InstancePool<T>
    where T : class, IPoolItem, new()
{
    private Type subType = typeof(T);

    /// <returns>False for a type whose objects would not be a <typeparamref name="T"/>.</returns>
    public bool SetSubType(Type type)
    {
        if (!type.IsAssignableTo(typeof(T)))
            return false;
        subType = type;
        return true;
    }

    protected override T OnGetCreateNewInstance() => (T)Activator.CreateInstance(subType)!;
}
