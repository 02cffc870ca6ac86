/*
 * Lets the player see what a soldier fusion can yield before it is paid for. OnShow fills the
 * cards, the yielded quality and one or two lines of odds from the SoldierFusion in the data. The
 * button runs Fuse on that same object and hands the new soldier to CompleteListener.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>A fusion that waits for the player's word.</summary>
public sealed record UIFusionConfirmData : IOpenData<UIFusionConfirm>, IOpenData<UIFusionNotic>
{
    public SoldierFusion Fusion { get; init; } = new([], 0);
    public Action<SoldierData>? CompleteListener { get; init; }
}

/// <summary>Shows the odds of a fusion, and carries it out.</summary>
public sealed class UIFusionConfirm : UIPanel<UIFusionConfirmData>
{
    private Button BtnClose = null!,
        BtnFuse = null!;
    private RectNode ContentCards = null!,
        ContentResult = null!;
    private PanelFrame Frame = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIFusion.SoldierTitle,
                out BtnClose,
                Kit.Row(32).As(out ContentCards),
                Kit.Icon(Sprites.IconArrowDown, 80),
                Kit.ListRow(Surface.Well).As(out ContentResult),
                Kit.Button(ButtonStyle.Main, Texts.UIFusion.Fuse, out BtnFuse)
            )
            .As(out Frame);

    protected override void OnShow()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Frame.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnFuse, OnFuse);
        // Fuse calls the same method again, so the odds on show match the roll as long as the
        // three units do not change in between.
        var odds = Data.Fusion.CaculateResult();
        var lines = Kit.Column(Chance(odds.LowLevel, odds.LowPercent));
        // A certain result has equal levels, and a second line would repeat the first with 0%.
        if (odds.UpLevel != odds.LowLevel)
            lines.With(Chance(odds.UpLevel, odds.UpPercent));
        ContentCards.Hold(Data.Fusion.Uids.Select(FusionCards.Soldier));
        ContentResult.Hold([UIFusionLayer.QualityCard(Data.Fusion.QualityCard, 260), lines]);
    }

    private static RectNode Chance(int level, int percent) =>
        Kit.Row(
            Kit.Stack(Kit.Icon(Sprites.IconStar, 84), Kit.Literal($"{level}", TextStyles.Small)),
            Kit.Literal(Loc.Format(Texts.UIFusion.Tips5, level, $"{percent}%"), TextStyles.Strong)
        );

    private void OnFuse()
    {
        // Null means that the fusion did not happen, so the panel stays open and the player may
        // try again.
        if (Data.Fusion.Fuse() is not { } result)
            return;
        Data.CompleteListener?.Invoke(result);
        CloseSelf();
    }
}
