namespace RacketRoad.Engine.Scene;

public partial class Node
{
    // Replaced rather than changed, so that a walk survives callbacks that add or remove components.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component that was set up beforehand, and returns it.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components = [.. components, component];
        component.AttachTo(this);
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, where the node's template is known to have one.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first one on this node or an ancestor.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? parent?.GetInParent<T>();

    /// <summary>The first one on this node or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            if (includeInactive || children[i].ActiveSelf)
                found = children[i].GetInChildren<T>(includeInactive);
        }
        return found;
    }

    /// <summary>All those on this node and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class =>
        [.. Descendants(includeInactive).Prepend(this).SelectMany(node => node.components.OfType<T>())];

    internal void Forget(Component component) => components = [.. components.Where(other => other != component)];
}
