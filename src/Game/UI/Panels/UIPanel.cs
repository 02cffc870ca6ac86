using RacketRoad.Engine.Core;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>
/// A screen, on a node that covers its layer. Every opening runs <see cref="OnInit"/>, <see cref="OnOpen"/> and
/// <see cref="OnShow"/>. Its routines stop when it is hidden; its listeners go when it is opened anew or destroyed; its
/// tweens, and those of its widgets, die with it.
/// </summary>
public abstract class UIPanel : Widget
{
    public string Name => GetType().Name;

    /// <summary>The layer value that it was opened with, wherever it has been moved since.</summary>
    public int CanvasLevel { get; private set; }

    public bool IsShowing => Node.ActiveInHierarchy;

    /// <summary>Inside <see cref="OnHide"/>, where a further request to close must not start over.</summary>
    internal bool IsHiding { get; private set; }

    protected static UILoadManager Panels => UILoadManager.Instance;

    /// <summary>Shows a panel that the manager does not know of, such as one that is needed before the tables are read.</summary>
    public static T Place<T>(int canvasLevel)
        where T : UIPanel, new()
    {
        var panel = new T();
        panel.Build(canvasLevel);
        panel.Open(null);
        return panel;
    }

    public void CloseSelf() => Panels.CloseOwn(this);

    public void HideSelf() => Panels.HideOwn(this);

    /// <summary>Builds the widgets and hands them to the panel's fields. Runs once, before all other steps.</summary>
    protected abstract Node Layout();

    /// <summary>The place to wire buttons and listen to events. At its first opening the panel is not registered yet.</summary>
    protected virtual void OnInit() { }

    protected virtual void OnOpen() { }

    /// <summary>Also runs when a hidden panel comes back without being opened anew.</summary>
    protected virtual void OnShow() { }

    /// <summary>Runs when the panel is hidden and when it is closed.</summary>
    protected virtual void OnHide() { }

    protected virtual void OnBeforeDestroy() { }

    protected sealed override void OnDestroy()
    {
        Log.Guard(OnBeforeDestroy);
        EventBus.Forget(this);
        Panels.Unregister(this);
    }

    internal void Build(int canvasLevel)
    {
        CanvasLevel = canvasLevel;
        var root = new RectNode(Name);
        root.Stretch();
        root.Add(this);
        root.AddChild(Layout());
        root.SetParent(UiLayers.Of(canvasLevel));
        root.RebuildLayout();
    }

    internal void Open(object? data)
    {
        Adopt(data);
        Log.Guard(OnInit);
        Log.Guard(OnOpen);
        Show();
    }

    internal void Show()
    {
        if (IsDestroyed)
            return;
        Node.SetActive(true);
        Log.Guard(OnShow);
    }

    internal void Hide()
    {
        if (IsHiding)
            return;
        IsHiding = true;
        StopAllRoutines();
        Log.Guard(OnHide);
        Node.SetActive(false);
        IsHiding = false;
    }

    internal void Dispose()
    {
        Hide();
        Node.Destroy();
    }

    private protected virtual void Adopt(object? data) { }
}

/// <summary>A panel that is opened with data.</summary>
public abstract class UIPanel<TData> : UIPanel
    where TData : class, new()
{
    /// <summary>
    /// What the latest opening brought, or the defaults if it brought nothing or data of another type (a panel opened
    /// by name can be handed anything). Not set yet during layout.
    /// </summary>
    public TData Data { get; private set; } = new();

    private protected override void Adopt(object? data) => Data = data as TData ?? new();
}
