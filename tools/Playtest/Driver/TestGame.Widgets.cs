using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Game.Battle.Views.Props;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Driver;

// Reading the screen. A widget's address is "Panel/Name", with any steps between to narrow it down and "Name#2" for
// the third of that name: "UIBagLayer/SoldierCard#2/BtnUse".
public sealed partial class TestGame
{
    /// <summary>Back to front within each layer.</summary>
    public List<UIPanel> ShownPanels => Runtime.Find<UiRoot>()?.Node.GetAllInChildren<UIPanel>() ?? [];

    /// <summary>Every text that can be seen.</summary>
    public IEnumerable<string> Texts => VisibleLabels().Select(label => label.Text);

    public bool IsShowing(string panel) => ShownPanels.Any(shown => shown.Name == panel);

    public bool IsShowing<T>()
        where T : UIPanel => IsShowing(typeof(T).Name);

    public UIPanel WaitFor(string panel, float seconds = DefaultPatience)
    {
        WaitUntil(() => IsShowing(panel), seconds, what: panel);
        return ShownPanels.First(shown => shown.Name == panel);
    }

    public T WaitFor<T>(float seconds = DefaultPatience)
        where T : UIPanel => (T)WaitFor(typeof(T).Name, seconds);

    /// <summary>Opens a panel directly, for one that no button leads to or whose way in is not the point.</summary>
    public T Open<T>(IOpenData<T>? data = null)
        where T : UIPanel, new()
    {
        UILoadManager.Instance.OpenPanel(data);
        return WaitFor<T>();
    }

    /// <summary>The active widget at that address, if there is one.</summary>
    public RectNode? Find(string address)
    {
        IEnumerable<Node> found = [UiRoot.Instance.Node];
        foreach (var step in address.Split('/'))
        {
            var parts = step.Split('#');
            found = found
                .SelectMany(node => node.Descendants())
                .Where(node => node.Name.Equals(parts[0], StringComparison.OrdinalIgnoreCase));
            if (parts.Length > 1)
                found = found.Skip(int.Parse(parts[1])).Take(1);
        }
        return found.OfType<RectNode>().FirstOrDefault();
    }

    /// <summary>The first widget of that name within a widget, as a row's own button.</summary>
    public static RectNode? Within(Node widget, string name) =>
        widget.Descendants().OfType<RectNode>().FirstOrDefault(node => node.Name == name);

    /// <summary>The text on or in the widget at that address.</summary>
    public string TextOf(string address) =>
        Find(address)?.GetInChildren<Label>()?.Text ?? throw Failure($"There is no text at {address}.");

    /// <summary>Runs until a visible text contains <paramref name="part"/>.</summary>
    public void ExpectText(string part, float seconds = 3) =>
        WaitUntil(() => Texts.Any(text => text.Contains(part)), seconds, what: $"the text \"{part}\"");

    /// <summary>The visible texts and controls, one a line, with their places on the screen.</summary>
    public IEnumerable<string> Dump() =>
        from shown in UiRoot.Instance.Visible()
        let node = shown.Node
        let text = node.Get<Label>()?.Text
        where !string.IsNullOrEmpty(text) || node.Get<IPointerHandler>() is not null
        let place = node.ScreenRect
        select $"{AddressOf(node)} at {place.Center.X:0},{place.Center.Y:0} size {place.Width:0}x{place.Height:0}"
            + (text is null ? "" : $" \"{text.ReplaceLineEndings(" ")}\"");

    /// <summary>Texts that overflow their boxes, and texts and controls that hang off the screen.</summary>
    public IEnumerable<string> LayoutFaults()
    {
        const float Slack = 2;
        var screen = Screen.Bounds.Inflate(Slack);
        foreach (var (node, clip) in UiRoot.Instance.Visible())
        {
            var label = node.Get<Label>() is { Enabled: true, Text.Length: > 0 } shown ? shown : null;
            if (label is { Overflows: true })
                yield return $"{AddressOf(node)}: \"{label.Text}\" overflows its box";

            var mayLeave = clip != Screen.Bounds || node.GetInParent<Follow3DObject>() is not null;
            var isControl = label is not null || node.Get<Pressable>() is { ShowsState: true };
            if (
                isControl
                && !mayLeave
                && !(screen.Contains(node.ScreenRect.Min) && screen.Contains(node.ScreenRect.Max))
            )
                yield return $"{AddressOf(node)} hangs off the screen";
        }
    }

    /// <summary>Writes a picture of the screen. The game must have been given a window.</summary>
    public void Screenshot(string path) =>
        (Options.Window ?? throw Failure("A screenshot needs a window.")).Screenshot(path);

    public static string AddressOf(Node node) => $"{node.GetInParent<UIPanel>()?.Name}/{node.Name}";

    private static IEnumerable<Label> VisibleLabels() =>
        UiRoot
            .Instance.Visible()
            .Select(shown => shown.Node.Get<Label>())
            .OfType<Label>()
            .Where(label => label.Enabled);
}
