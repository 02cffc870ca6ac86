using RacketRoad.Engine.Core;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>
/// Opens, shows, hides and closes every screen, by the rules of its row in the UIManager sheet. A panel's name is the
/// simple name of its type.
/// </summary>
public sealed partial class UILoadManager : Singleton<UILoadManager>
{
    private readonly OrderedDictionary<string, UIPanel> registry = [];
    private readonly HashSet<string> loading = [];

    /// <summary>The first is on show; the others wait hidden.</summary>
    private readonly List<UIPanel> popUps = [];

    /// <summary>Every panel of the game, by name.</summary>
    public static IReadOnlyDictionary<string, Type> PanelTypes { get; } =
        typeof(UIPanel)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UIPanel)) && !type.IsAbstract)
            .ToDictionary(type => type.Name);

    /// <summary>
    /// Opens a panel, or opens it anew with other data. One that is not loaded yet arrives after this call, and until
    /// then further requests for it are dropped.
    /// </summary>
    /// <param name="opened">Runs once the panel has been shown.</param>
    public void OpenPanel<T>(IOpenData<T>? data = null, Action<T>? opened = null)
        where T : UIPanel, new()
    {
        GetPanel<T>()?.Node.LocalPosition = Vector3.Zero;
        Open(typeof(T), data, panel => opened?.Invoke((T)panel));
    }

    /// <summary>Opens a panel whose type is chosen at run time, as a host of pages does.</summary>
    public void OpenPanel(Type type, object? data = null, Action<UIPanel>? opened = null)
    {
        if (IsPanel(type))
            Open(type, data, opened);
    }

    /// <summary>Opens a panel that a tool names at run time; the game opens its panels by type.</summary>
    public void OpenPanel(string name, object? data = null, Action<UIPanel>? opened = null)
    {
        if (PanelTypes.TryGetValue(name, out var type))
            Open(type, data, opened);
        else
            Log.Error($"There is no panel named '{name}'.");
    }

    /// <summary>The panel if it is loaded, whether shown or hidden.</summary>
    public T? GetPanel<T>()
        where T : UIPanel => Loaded(typeof(T).Name) as T;

    public UIPanel? GetPanel(Type type) => Loaded(type.Name);

    /// <summary>For tools that name a panel at run time.</summary>
    public UIPanel? GetPanel(string name) => Loaded(name);

    public List<UIPanel> GetAllPanels() => [.. registry.Values];

    public void ShowPanel<T>()
        where T : UIPanel => Show(typeof(T).Name);

    public void ShowPanel(Type type) => Show(type.Name);

    public void HidePanel<T>()
        where T : UIPanel => Hide(typeof(T).Name);

    public void HidePanel(Type type) => Hide(type.Name);

    /// <summary>For tools that name a panel at run time.</summary>
    public void HidePanel(string name) => Hide(name);

    public void ClosePanel<T>(bool forceDestroy = false)
        where T : UIPanel => Close(typeof(T).Name, forceDestroy);

    public void ClosePanel(Type type, bool forceDestroy = false) => Close(type.Name, forceDestroy);

    /// <summary>For tools that name a panel at run time.</summary>
    public void ClosePanel(string name, bool forceDestroy = false) => Close(name, forceDestroy);

    /// <summary>Hides this panel, or closes it, as it asks of itself.</summary>
    internal void HideOwn(UIPanel panel) => Hide(panel.Name);

    internal void CloseOwn(UIPanel panel) => Close(panel.Name, forceDestroy: false);

    private UIPanel? Loaded(string name) => registry.GetValueOrDefault(name);

    /// <summary>Shows a loaded panel again, as it was left.</summary>
    private void Show(string name)
    {
        if (Loaded(name) is not { } panel)
            return;
        panel.Show();
        BringToTop(panel);
    }

    private void Hide(string name)
    {
        Loaded(name)?.Hide();
        RemoveFromList(name);
    }

    /// <summary>Destroys the panel, or hides it if its row keeps it. Unless forced, a hidden panel is left alone.</summary>
    private void Close(string name, bool forceDestroy)
    {
        if (Loaded(name) is not { } panel)
        {
            loading.Remove(name);
            return;
        }
        if (!forceDestroy && (!panel.IsShowing || panel.IsHiding))
            return;

        RemoveFromList(name);
        if (!forceDestroy && Row(name)?.NotDestroy == 1)
            panel.Hide();
        else
            panel.Dispose();
        LeaveQueue(panel);
    }

    private static bool IsPanel(Type type)
    {
        if (type.IsSubclassOf(typeof(UIPanel)) && !type.IsAbstract)
            return true;
        Log.Error($"{type.Name} is not a panel.");
        return false;
    }

    /// <summary>Closes the shown panels of a layer that give way to an exclusive one.</summary>
    public void CloseAll(int canvasLevel, string except = "")
    {
        foreach (var panel in GetAllPanels())
        {
            if (
                panel.CanvasLevel == canvasLevel
                && panel.Name != except
                && KindOf(panel.Name) is not (UiType.Plain or UiType.Overlay)
            )
                Close(panel.Name, forceDestroy: false);
        }
    }

    /// <summary>Forgets a destroyed panel, also one that went down with a panel it had been moved into.</summary>
    internal void Unregister(UIPanel panel)
    {
        if (Loaded(panel.Name) != panel)
            return;
        registry.Remove(panel.Name);
        ResourceLoadManager.Instance.ReleaseAssets(panel.Name);
        RemoveFromList(panel.Name);
        LeaveQueue(panel);
    }

    private static EntityData_UIManagerCfg? Row(string name) => EntityData_UIManagerCfgMgr.Instance.GetDataByID(name);

    private static UiType? KindOf(string name) => (UiType?)Row(name)?.UiType;

    private void Open(Type type, object? data, Action<UIPanel>? opened)
    {
        if (Loaded(type.Name) is { } panel)
        {
            EventBus.Forget(panel);
            panel.Open(data);
            Announce(panel, opened);
        }
        else if (loading.Add(type.Name))
            ResourceLoadManager.Instance.WhenLoaded(type.Name, () => Arrive(type, data, opened));
    }

    private void Arrive(Type type, object? data, Action<UIPanel>? opened)
    {
        if (!loading.Contains(type.Name))
            return;
        var panel = (UIPanel)Activator.CreateInstance(type)!;
        bool isStillWanted;
        try
        {
            panel.Build(Row(type.Name)?.CanvasLevel ?? UiLayers.CommonLevel);
            panel.Open(data);
        }
        finally
        {
            // Also after a failure, which would otherwise bar this panel for the rest of the run.
            isStillWanted = loading.Remove(type.Name);
        }

        if (!isStillWanted)
        {
            panel.Dispose();
            return;
        }
        registry[panel.Name] = panel;
        Announce(panel, opened);
    }

    private void Announce(UIPanel panel, Action<UIPanel>? opened)
    {
        BringToTop(panel);
        if (panel.Exists())
            opened?.Invoke(panel);
    }

    private void BringToTop(UIPanel panel)
    {
        // It may have closed itself while being shown.
        if (!panel.Node.ActiveSelf)
            return;
        panel.Node.SetAsLastSibling();
        switch (KindOf(panel.Name))
        {
            case UiType.PopUp when !popUps.Contains(panel):
                if (popUps.Count > 0)
                    panel.Hide();
                popUps.Add(panel);
                break;
            case UiType.Exclusive:
                CloseAll(panel.CanvasLevel, panel.Name);
                break;
        }
        AddToList(panel.Name);
    }

    private void LeaveQueue(UIPanel panel)
    {
        var wasOnShow = popUps.FirstOrDefault() == panel;
        popUps.Remove(panel);
        if (wasOnShow)
            popUps.FirstOrDefault()?.Show();
    }
}
