using RacketRoad.Engine.Core;

namespace RacketRoad.Game.UI;

// The stack of visible panels, and the currency bar that follows the top one.
public sealed partial class UILoadManager
{
    private readonly List<string> stack = [];
    private readonly Dictionary<string, Action> topEvents = [];

    /// <summary>The visible panels, the top one last. Overlays and panels without a row are not among them.</summary>
    public IReadOnlyList<string> PanelList => stack;

    public bool IsPanelShow<T>()
        where T : UIPanel => IsPanelShow(typeof(T).Name);

    public bool IsPanelShow(string name) => stack.Contains(name);

    /// <summary>Empties the stack; the panels themselves stay as they are.</summary>
    public void HideAllPanel() => stack.Clear();

    /// <summary>Sets the one callback that runs whenever that panel becomes the top one.</summary>
    public void AddPanelTopEvent(string name, Action callback) => topEvents[name] = callback;

    public void RemovePanelTopEven(string name) => topEvents.Remove(name);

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
        else if (GetPanel(slot.Panel) is { } bar && !slot.IsMoving())
        {
            if (row.CanvasLevel != UiLayers.PopUpLevel)
                HidePanel(slot.Panel);
            else if (GetPanel(top)?.Node.SiblingIndex < bar.Node.SiblingIndex)
                bar.Node.SetAsFirstSibling();
        }
    }
}
