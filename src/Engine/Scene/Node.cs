using System.Buffers;
using System.Runtime.InteropServices;

namespace RacketRoad.Engine.Scene;

/// <summary>
/// A place in the scene, with children and components. A new node is detached and asleep, so a whole tree can be
/// built and wired before <see cref="SetParent"/> puts it in the scene and wakes its components.
/// </summary>
public partial class Node(string name = "Node") : IDestructible
{
    private readonly List<Node> children = [];
    private Node? parent;
    private bool isSceneRoot;

    public string Name { get; set; } = name;

    /// <summary>0 to 31: the bit that camera and ray masks test.</summary>
    public int Layer { get; set; }

    /// <summary>Null for a detached or a top-level node.</summary>
    public Node? Parent => parent is { isSceneRoot: true } ? null : parent;

    public IReadOnlyList<Node> Children => children;

    public int ChildCount => children.Count;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the scene, and active together with all its ancestors.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => parent?.IndexOfChild(this) ?? 0;
        set
        {
            if (parent is null)
                return;
            parent.RemoveChild(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.OnChildrenChanged();
        }
    }

    /// <summary>The names from the top of the tree down to this node.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public Node this[int index] => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (active == ActiveSelf)
            return;
        ActiveSelf = active;
        parent?.OnChildrenChanged();
        RefreshActivity();
    }

    /// <summary>Makes this the last child of <paramref name="newParent"/>, or a top-level node of the scene for null.</summary>
    /// <param name="keepWorld">Keep the pose in the world rather than the local one.</param>
    public void SetParent(Node? newParent, bool keepWorld = false)
    {
        newParent ??= SceneTree.Current.Root;
        if (IsDestroyed || newParent == parent)
            return;
        if (newParent.IsInside(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant.");
        if (newParent.IsDestroyed)
        {
            // What arrives late for a parent that has gone goes with it.
            Destroy();
            return;
        }

        if (keepWorld)
            ExpressPoseIn(newParent);
        Unlink();
        parent = newParent;
        parent.children.Add(this);
        parent.OnChildrenChanged();
        JoinMoves(parent.moves);
        Moved();
        OnParentChanged(keepWorld);
        RefreshActivity();
    }

    /// <summary>Adds a child and returns the child.</summary>
    public T AddChild<T>(T child)
        where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds an empty child, such as an anchor, and returns it.</summary>
    public Node AddChild(string childName, Vector3 position = default) =>
        AddChild(new Node(childName) { LocalPosition = position });

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsInside(Node ancestor) => this == ancestor || (parent?.IsInside(ancestor) ?? false);

    /// <summary>Follows a path of child names such as "Root/Title", active or not.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>The first node of that name at any depth, active or not.</summary>
    public Node? FindDeep(string nodeName) =>
        Descendants(includeInactive: true).FirstOrDefault(node => node.Name == nodeName);

    /// <summary>Every node below this one, depth first.</summary>
    public IEnumerable<Node> Descendants(bool includeInactive = false)
    {
        foreach (var child in children)
        {
            if (!includeInactive && !child.ActiveSelf)
                continue;
            yield return child;
            foreach (var descendant in child.Descendants(includeInactive))
                yield return descendant;
        }
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerRecursively(layer);
    }

    /// <summary>Destroys this node and all below it, at once. Reading or moving it afterwards does no harm.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        foreach (var component in components)
            component.Destroy();
        DestroyChildren();
        Unlink();
    }

    /// <summary>Destroys this node after scaled seconds.</summary>
    public void Destroy(float delay) => Timers.AfterScaled(delay, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    public override string ToString() => Path;

    internal static Node CreateSceneRoot() =>
        new("Scene")
        {
            isSceneRoot = true,
            ActiveInHierarchy = true,
            moves = new(),
        };

    /// <summary>A child came, went, moved among its siblings or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The node has a new parent; its components have not heard of it yet.</summary>
    protected virtual void OnParentChanged(bool keepWorld) { }

    private void Unlink()
    {
        parent?.RemoveChild(this);
        parent?.OnChildrenChanged();
        parent = null;
    }

    /// <summary>
    /// Where a child stands. Pools and effect layers hold hundreds of children, and take back the last one they
    /// gave or give up the first, so the search runs in from both ends.
    /// </summary>
    private int IndexOfChild(Node child)
    {
        var span = CollectionsMarshal.AsSpan(children);
        for (int first = 0, last = span.Length - 1; first <= last; first++, last--)
        {
            if (ReferenceEquals(span[first], child))
                return first;
            if (ReferenceEquals(span[last], child))
                return last;
        }
        return -1;
    }

    private void RemoveChild(Node child)
    {
        if (IndexOfChild(child) is >= 0 and var index)
            children.RemoveAt(index);
    }

    private void RefreshActivity()
    {
        // The whole subtree changes before any component hears of it, so a callback never sees half a switch.
        if (PropagateActivity())
            NotifyComponents();
    }

    private bool PropagateActivity()
    {
        var active = ActiveSelf && !IsDestroyed && parent is { ActiveInHierarchy: true };
        if (active == ActiveInHierarchy)
            return false;
        ActiveInHierarchy = active;
        foreach (var child in children)
            child.PropagateActivity();
        return true;
    }

    private void NotifyComponents()
    {
        foreach (var component in components)
            component.Refresh();

        // Callbacks may add, move or destroy children, so walk a copy.
        var count = children.Count;
        var copy = ArrayPool<Node>.Shared.Rent(count);
        children.CopyTo(copy);
        foreach (var child in copy.AsSpan(0, count))
        {
            if (child.ActiveSelf)
                child.NotifyComponents();
        }
        ArrayPool<Node>.Shared.Return(copy, clearArray: true);
    }
}
