namespace RacketRoad.Game.UI;

/// <summary>The parts of a dialog or a page that its content does not hand out: <c>Kit.Dialog(...).As(out Frame)</c>.</summary>
public sealed class PanelFrame(RectNode root, Label title) : Component
{
    /// <summary>The dialog's frame or the page's body.</summary>
    public RectNode Root => root;

    public Label Title => title;

    /// <summary>The dimmed screen around a dialog.</summary>
    public Button? Backdrop { get; init; }

    /// <summary>The illustration at the top of a page, 1080 by 320.</summary>
    public Image? Header { get; init; }
}
