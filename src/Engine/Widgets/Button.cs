/*
 * Raises Clicked on each Click, which does nothing when there are no listeners.
 */
namespace RacketRoad.Engine.Widgets;

/// <summary>Something to tap.</summary>
public sealed class Button : Pressable
{
    public event Action? Clicked;

    public override void Click() => Clicked?.Invoke();

    public void ClearListeners() => Clicked = null;
}
