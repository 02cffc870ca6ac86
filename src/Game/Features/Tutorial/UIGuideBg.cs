using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>Completes the step on show when the player taps beside its target.</summary>
public sealed class UIGuideBg : Component, IClickHandler
{
    public void OnClick(PointerEvent pointer)
    {
        UILoadManager.Instance.GetPanel<UIGuide>()?.OnCloseGuide();
        UIHelp.HideUIGuide();
    }
}
