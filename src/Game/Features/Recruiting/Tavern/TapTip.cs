using RacketRoad.Engine.Controls;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>A bubble that pops up when asked for and goes at the next touch, wherever that lands.</summary>
public class TapTip : Widget
{
    private Label? text;

    /// <summary>A bubble that holds a line of text.</summary>
    public static RectNode Create(float maxWidth = 640, bool pointsUp = false) =>
        Kit.Tip(out var text, maxWidth, pointsUp).Change(node => node.Add(new TapTip { text = text })).Hidden();

    public void Show()
    {
        Node.SetActive(true);
        UITweenAnim.PanelPopup(Node);
    }

    public void Show(string line)
    {
        text!.Text = line;
        Show();
    }

    /// <summary>Shows the bubble in line with a widget, at its own height.</summary>
    public void ShowAt(string line, Node target)
    {
        Show(line);
        Node.RebuildLayout();
        Node.Position = Node.Position with { X = target.Position.X };
    }

    protected override void OnCreate() => Node.CatchesPointer = true;

    protected override void Update()
    {
        if (Input.PointerPressed)
            Node.SetActive(false);
    }
}
