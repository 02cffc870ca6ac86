namespace RacketRoad.Engine.Widgets;

/// <summary>A widget that sinks under the finger and acts when it is let go.</summary>
public abstract class Pressable : Widget, IPressHandler, IReleaseHandler, IClickHandler
{
    /// <summary>When off, it turns grey and does nothing, but still keeps the pointer from what lies behind.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field != value && ShowsState)
                Node.Grey = !value;
            field = value;
        }
    } = true;

    /// <summary>Whether it sinks and greys. Off for a backdrop or an invisible area.</summary>
    public bool ShowsState { get; set; } = true;

    /// <summary>Its caption, if it has one.</summary>
    public Label? Label => Node.GetInChildren<Label>(includeInactive: true);

    /// <summary>Its face, if it has one.</summary>
    public Image? Image => Node.GetInChildren<Image>(includeInactive: true);

    void IPressHandler.OnPress(PointerEvent pointer) => Node.Sunk = Interactable && ShowsState;

    void IReleaseHandler.OnRelease(PointerEvent pointer) => Node.Sunk = false;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (Interactable)
            Click();
    }

    /// <summary>Does what a tap does, interactable or not.</summary>
    public abstract void Click();

    protected override void OnDisable() => Node.Sunk = false;
}
