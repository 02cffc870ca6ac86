using RacketRoad.Engine.Widgets.Pointers;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>Acts when its collider is pressed and no widget lies over it.</summary>
public sealed class Click3DObject : Component, IPressHandler
{
    public Action? ClickAction { get; set; }

    public void OnPress(PointerEvent pointer) => ClickAction?.Invoke();
}
