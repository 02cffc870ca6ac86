/*
 * Shows the hero introduction panel, and one hero model by itself. The model is created on the
 * preview layer, and the renderer's texture is then put on a plain 1000 by 1000 image under the UI
 * root.
 */
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>Close-ups of heroes.</summary>
public sealed class PreviewWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [Exhibit.Of<UIHeroIntroduce>() with { Settle = 0.6f }, new("HeroModelRenderer", _ => ShowOnStage("don"))];

    private static void ShowOnStage(string model)
    {
        HeroViewRootController.Instance.CreateHeroModel(model, HeroViewRootController.PreviewMask);
        var image = UiRoot.Instance.Node.AddChild(Kit.Box(1000, 1000)).Add<Image>();
        image.Texture = HeroModelRenderer.Instance.Texture;
    }
}
