/*
 * Shows a dialog with a title and a text, both chosen by localisation keys in the data it is
 * opened with. OnInit binds them and lets the close button and the backdrop dismiss it.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>
/// Opened without keys, the dialog explains soldier fusion; the hero panel passes its own.
/// </summary>
public sealed record UIFusionTipData : IOpenData<UIFusionTip>
{
    public string TitleKey { get; init; } = Texts.UIFusion.SoldierTitle;
    public string TextKey { get; init; } = Texts.UIFusion.Explain;
}

/// <summary>The rules of a feature.</summary>
public sealed class UIFusionTip : UIPanel<UIFusionTipData>
{
    private Button BtnClose = null!;
    private Label TextTitle = null!,
        TextContent = null!;
    private PanelFrame Frame = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                out TextTitle,
                out BtnClose,
                Kit.Icon(Sprites.IconHelp, 140),
                Kit.Panel(Surface.Well, Kit.Text(out TextContent))
            )
            .As(out Frame);

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Frame.Backdrop!, CloseSelf);
        TextTitle.Bind(Data.TitleKey);
        TextContent.Bind(Data.TextKey);
    }
}
