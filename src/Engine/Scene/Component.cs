namespace RacketRoad.Engine.Scene;

/// <summary>
/// Behaviour on a <see cref="Scene.Node"/>. <see cref="OnCreate"/> runs when the node is first active in the scene,
/// then <see cref="OnEnable"/>; <see cref="OnStart"/> follows before the first frame callback.
/// </summary>
public abstract class Component : IDestructible
{
    private bool enabled = true;
    private bool created;
    private List<Routine>? routines;
    private List<DelayedCall>? calls;

    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Enabled, and on a node that is active in the scene.</summary>
    public bool IsLive { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Changes whenever <see cref="IsLive"/> does.</summary>
    internal int Activation { get; private set; }

    /// <summary>Starts a routine that ends when the node is hidden or destroyed. On a hidden node nothing runs.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(static old => !old.IsRunning);
        routines.Add(routine);
        return routine.Begin();
    }

    public void StopAllRoutines() => routines?.ForEach(static routine => routine.Stop());

    /// <summary>Calls back after scaled seconds, even if the node is hidden by then, unless it has been destroyed.</summary>
    public DelayedCall Invoke(Action callback, float delay) => InvokeRepeating(callback, delay, interval: 0);

    /// <summary>Like <see cref="Invoke"/>, and again at every interval until cancelled.</summary>
    public DelayedCall InvokeRepeating(Action callback, float delay, float interval)
    {
        var call = new DelayedCall(callback, delay, real: false, interval);
        if (IsDestroyed)
            call.Cancel();
        calls ??= [];
        calls.RemoveAll(static old => !old.IsPending);
        calls.Add(call);
        return call;
    }

    /// <summary>Cancels the pending calls of that method, or all of them.</summary>
    public void CancelInvoke(Action? callback = null)
    {
        if (calls is null)
            return;
        foreach (var call in calls)
        {
            if (callback is null || call.Callback == callback)
                call.Cancel();
        }
    }

    /// <summary>Removes this component and leaves its node.</summary>
    public void Remove()
    {
        Destroy();
        Node.Forget(this);
    }

    /// <summary>Runs as soon as the component has its node, in the scene or not.</summary>
    protected virtual void OnAttach() { }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>Between all updates and all late updates: where animators and particles advance.</summary>
    protected virtual void Animate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void AttachTo(Node node)
    {
        Node = node;
        OnAttach();
        Refresh();
    }

    /// <summary>Catches up with the node's and this component's switches. Callbacks may flip them again meanwhile.</summary>
    internal void Refresh()
    {
        if (Node is null)
            return;
        if (!Node.ActiveInHierarchy)
            StopAllRoutines();
        else if (!created && !IsDestroyed)
        {
            created = true;
            Log.Guard(static self => self.OnCreate(), this);
        }

        var live = enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (live == IsLive)
            return;
        IsLive = live;
        Activation++;
        if (live)
        {
            SceneTree.Current.Enlist(this);
            Log.Guard(static self => self.OnEnable(), this);
        }
        else
            Log.Guard(static self => self.OnDisable(), this);
    }

    internal void StartIfLive()
    {
        if (HasStarted || !IsLive)
            return;
        HasStarted = true;
        Log.Guard(static self => self.OnStart(), this);
    }

    internal void Run(Tick tick) =>
        Log.Guard(
            tick switch
            {
                Tick.FixedUpdate => static self => self.FixedUpdate(),
                Tick.Update => static self => self.Update(),
                Tick.Animate => static self => self.Animate(),
                _ => static (Component self) => self.LateUpdate(),
            },
            this
        );

    internal void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        StopAllRoutines();
        CancelInvoke();
        if (created)
            Log.Guard(static self => self.OnDestroy(), this);
    }
}
