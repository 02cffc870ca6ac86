using System.Collections.Concurrent;
using System.Reflection;

namespace RacketRoad.Engine.Scene;

/// <summary>The per-frame callbacks of a <see cref="Component"/>, named after its methods.</summary>
internal enum Tick
{
    FixedUpdate,
    Update,
    Animate,
    LateUpdate,
}

/// <summary>The nodes of a game, and the live components among them that want a call every frame.</summary>
public sealed class SceneTree
{
    private static readonly ConcurrentDictionary<Type, Tick[]> TicksByType = new();

    private readonly List<Listing>[] tickers =
    [
        [],
        [],
        [],
        [],
    ];
    private readonly Queue<Component> unstarted = [];

    internal SceneTree() { }

    public static SceneTree Current => Runtime.Current.Scene;

    /// <summary>The parent of every top-level node. Their own <see cref="Node.Parent"/> reads null.</summary>
    public Node Root { get; } = Node.CreateSceneRoot();

    /// <summary>The first component of that type on an active node. Walks the scene: not for every frame.</summary>
    public T? FindActive<T>()
        where T : class => Root.GetInChildren<T>();

    /// <summary>The first active node of that name. Walks the scene: not for every frame.</summary>
    public Node? FindActive(string name) => Root.Descendants().FirstOrDefault(node => node.Name == name);

    internal void Enlist(Component component)
    {
        if (!component.HasStarted)
            unstarted.Enqueue(component);
        foreach (var tick in TicksByType.GetOrAdd(component.GetType(), OverriddenTicks))
            tickers[(int)tick].Add(new Listing(component, component.Activation));
    }

    internal void Tick(Tick tick)
    {
        while (unstarted.TryDequeue(out var component))
            component.StartIfLive();

        var listings = tickers[(int)tick];
        var probe = Runtime.Current.Probe;
        // Lapsed listings are dropped on the way, while each component is at hand; one that lapses after its
        // turn goes in the next walk. Components enlisted meanwhile wait at the end for the next walk.
        var (count, kept) = (listings.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var listing = listings[i];
            if (!listing.IsCurrent)
                continue;
            if (probe.Enabled)
                probe.Measure(
                    listing.Component.GetType(),
                    static run => run.Component.Run(run.Tick),
                    (listing.Component, Tick: tick)
                );
            else
                listing.Component.Run(tick);
            if (listing.IsCurrent)
                listings[kept++] = listing;
        }
        for (var i = count; i < listings.Count; i++)
        {
            if (listings[i].IsCurrent)
                listings[kept++] = listings[i];
        }
        listings.RemoveRange(kept, listings.Count - kept);
    }

    private static Tick[] OverriddenTicks(Type type) =>
        [
            .. Enum.GetValues<Tick>()
                .Where(tick =>
                    type.GetMethod(
                        tick.ToString(),
                        BindingFlags.Instance | BindingFlags.NonPublic,
                        Type.EmptyTypes
                    )?.DeclaringType != typeof(Component)
                ),
        ];

    /// <summary>Lapses when its component is disabled, so that leaving the list costs nothing.</summary>
    private readonly record struct Listing(Component Component, int Activation)
    {
        public bool IsCurrent => Component.Activation == Activation;
    }
}
