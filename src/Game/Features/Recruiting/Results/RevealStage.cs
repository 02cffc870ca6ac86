using RacketRoad.Engine.Controls;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>The curtained stage on which every new card is shown. It covers the screen and catches its touches.</summary>
public static class RevealStage
{
    private const string Backdrop = Sprites.RevealStage;

    public static RectNode Create() =>
        Kit.Shape(Backdrop, Color.White).Stretched().Change(stage => stage.CatchesPointer = true);

    /// <summary>
    /// The stage covers the screen, the largest picture that a draw shows: it is painted while the game loads, so
    /// that the first draw's result shows without waiting for it.
    /// </summary>
    public static void PaintAhead()
    {
        if (Sprite.Find(Backdrop) is { } backdrop)
            UiRoot.Instance.PaintAhead(backdrop, Screen.Size);
    }

    /// <summary>The ribbon over the stage.</summary>
    public static RectNode Title(string key) => Kit.Ribbon(key).Astride(Anchor.Center, y: 810);

    /// <summary>The honour that came with a gem draw.</summary>
    public static RectNode Honor(out Label count) =>
        Kit.Row(
                Kit.Text(Texts.UITavern.Bonus, TextStyles.Number),
                Kit.Amount(Sprites.ItemIconHonor, out count, 80, "ItemNum")
            )
            .On(Surface.Glass, new Insets(48, 12))
            .FitWidth();

    /// <summary>Flies the honour of some gem draws to the top bar.</summary>
    public static void FlyHonor(int draws)
    {
        if (ConstKey.PrestigeMedalsEachTime.Row().NumValues is [_, var each])
            ListenerType.OnTopLayerExpChangeEff.Fire((long)each * draws);
    }
}
