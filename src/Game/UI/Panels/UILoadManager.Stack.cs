using RacketRoad.Engine.Core;

namespace RacketRoad.Game.UI;

// The stack of visible panels, and the currency bar that follows the top one.
public sealed partial class UILoadManager
{
    private readonly List<string> stack = [];
    private readonly Dictionary<string, Action> topEvents = [];

    /// <summary>
    /// The names of the visible panels, the top one last, for tools. Overlays and panels without a row are not among
    /// them.
    /// </summary>
    public IReadOnlyList<string> PanelList => stack;

    /// <summary>The visible panel that far from the top (0 the top one), if there is one.</summary>
    public UIPanel? OnShow(int fromTop = 0) => fromTop < stack.Count ? Loaded(stack[stack.Count - 1 - fromTop]) : null;

    /// <summary>Whether any visible panel is one such.</summary>
    public bool AnyOnShow(Func<UIPanel, bool> match) => stack.Exists(name => Loaded(name) is { } panel && match(panel));

    public bool IsPanelShow<T>()
        where T : UIPanel => stack.Contains(typeof(T).Name);

    public bool IsPanelShow(Type type) => stack.Contains(type.Name);

    /// <summary>Whether a dialog is on show: a panel of the kind that an exclusive panel would close.</summary>
    public bool IsDialogShowing() => stack.Exists(name => KindOf(name) == UiType.Closable);

    /// <summary>Empties the stack; the panels themselves stay as they are.</summary>
    public void HideAllPanel() => stack.Clear();

    /// <summary>Sets the one callback that runs whenever that panel becomes the top one.</summary>
    public void AddPanelTopEvent(UIPanel panel, Action callback) => topEvents[panel.Name] = callback;

    public void RemovePanelTopEven(UIPanel panel) => topEvents.Remove(panel.Name);

    private void AddToList(string name)
    {
        if (KindOf(name) is null or UiType.Overlay || stack.LastOrDefault() == name)
            return;
        stack.Remove(name);
        stack.Add(name);
        TopTrigger(name);
    }

    private void RemoveFromList(string name)
    {
        var wasTop = stack.LastOrDefault() == name;
        stack.Remove(name);
        if (wasTop && stack is [.., var top])
            TopTrigger(top);
    }

    private void TopTrigger(string top)
    {
        Log.Guard(topEvents.GetValueOrDefault(top));
        var row = Row(top)!;
        var slot = TopBarSlot.Instance;
        if (row.IsShowTopLayer == 1)
            slot.Open(row.ItemType);
        else if (slot.Panel is { } barType && Loaded(barType.Name) is { } bar && !slot.IsMoving())
        {
            if (row.CanvasLevel != UiLayers.PopUpLevel)
                Hide(bar.Name);
            else if (Loaded(top)?.Node.SiblingIndex < bar.Node.SiblingIndex)
                bar.Node.SetAsFirstSibling();
        }
    }
}
