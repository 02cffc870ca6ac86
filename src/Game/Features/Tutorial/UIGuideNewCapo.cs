using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>Above the heroes tab: a hero can be promoted.</summary>
public sealed class UIGuideNewCapo() : GuideBadge("ui_new_capo_guide")
{
    private RectNode NewCapo = null!;

    public void ShowNewCapo(Vector2 intPos, float endY) => Bob(NewCapo, intPos, endY);

    protected override Node Layout() =>
        Kit.Overlay(Create(Sprites.IconStar, Texts.UIGuide.NewCapo, out _).As(out NewCapo));
}
