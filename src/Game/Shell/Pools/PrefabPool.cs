namespace RacketRoad.Game.Shell;

/// <summary>Reuses the copies of one template, by their <typeparamref name="T"/>. A copy comes back as it was left.</summary>
public class PrefabPool<T>(Node spawnRoot, Node poolRoot)
    where T : Component
{
    /// <summary>Out of sight, until the caller moves the copy into place.</summary>
    private static readonly Vector3 SpawnPosition = new(-1000);

    private readonly Stack<T> idle = [];
    private readonly HashSet<T> spawned = [];

    /// <summary>Makes a detached copy. Null until the template is loaded.</summary>
    public Func<Node>? Prefab { get; set; }

    /// <summary>How many copies are idle.</summary>
    public int Count => idle.Count;

    /// <summary>Makes idle copies until there are <paramref name="total"/>, idle and spawned together.</summary>
    public void Preload(int total)
    {
        while (idle.Count + spawned.Count < total && Create() is { } copy)
            Park(copy);
    }

    /// <returns>Null only while there is neither an idle copy nor a template.</returns>
    public T? Spawn()
    {
        var copy = idle.TryPop(out var reused) && reused.Exists() ? reused : Create();
        if (copy is null)
            return null;
        spawned.Add(copy);
        copy.Node.SetActive(true);
        copy.Node.SetParent(spawnRoot);
        copy.Node.LocalPosition = SpawnPosition;
        copy.Node.Rotation = Quaternion.Identity;
        return copy;
    }

    /// <summary>Takes a copy back. One that this pool has not handed out is destroyed.</summary>
    public bool Recycle(T? copy)
    {
        if (copy is not null && spawned.Remove(copy))
        {
            Park(copy);
            return true;
        }
        copy?.Node.Destroy();
        return false;
    }

    /// <summary>Counts every spawned copy as idle, and leaves it where it stands.</summary>
    public void RecycleOutPools()
    {
        foreach (var copy in spawned)
            idle.Push(copy);
        spawned.Clear();
    }

    private T? Create() => Prefab?.Invoke().Require<T>();

    private void Park(T copy)
    {
        copy.Node.SetActive(false);
        copy.Node.SetParent(poolRoot);
        idle.Push(copy);
    }
}

/// <summary>The same pool for a template that has no component to know its copies by.</summary>
public sealed class PrefabPool(Node spawnRoot, Node poolRoot, Func<Node> prefab)
{
    private readonly PrefabPool<Pooled> pool = new(spawnRoot, poolRoot) { Prefab = () => prefab().Add<Pooled>().Node };

    public void Preload(int total) => pool.Preload(total);

    public Node Spawn() => pool.Spawn()!.Node;

    public bool Recycle(Node copy) => pool.Recycle(copy.GetOrAdd<Pooled>());

    private sealed class Pooled : Component;
}
