/*
 * Asks the player to confirm a gem ten-draw and hands the purchase itself back to the caller.
 * Layout fills the widget fields that OnInit wires up, and OnShow then reads the price, the
 * guaranteed number and the day's specials. Only the confirm button runs the caller's action.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>The price of a gem ten-draw, and the purchase.</summary>
public sealed record UITavernTenBuyTipsData : IOpenData<UITavernTenBuyTips>
{
    /// <summary>
    /// Counted in tickets when IsDrawTicket is true, otherwise in diamonds.
    /// </summary>
    public int Price { get; init; }
    public bool IsDrawTicket { get; init; }
    public Action? Call { get; init; }
}

/// <summary>Confirms a gem ten-draw, and shows the special soldiers that it may contain.</summary>
public sealed class UITavernTenBuyTips : UIPanel<UITavernTenBuyTipsData>
{
    private Button BtnTipsClose = null!,
        BtnTipsOk = null!;
    private Label TxtTips = null!;
    private DrawPrice price = null!;
    private SpecialSoldierStrip ParentCards = null!;
    private TapTip ImgConCardTips = null!;
    private PanelFrame frame = null!;

    protected override void OnInit()
    {
        // A tap beside the dialog counts as declining: it closes without running Call.
        UIHelp.OnBtnClick(frame.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnTipsClose, CloseSelf);
        UIHelp.OnBtnClick(BtnTipsOk, OnAffirm);
    }

    protected override void OnShow()
    {
        price.Show(Data.IsDrawTicket ? TavernDrawType.DrawTicket : TavernDrawType.Diamond, Data.Price, Data.Price);
        TxtTips.Bind(Texts.UITavern.Tips31, TavernData.GuaranteedNum);
        // Refreshing the strip may draw the day's specials, or top them up, and save them, so
        // merely opening this dialog can change the record.
        ParentCards.Refresh(ImgConCardTips.ShowAt);
        UITweenAnim.PanelPopup(frame.Root);
    }

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UITavern.Draw10,
                out BtnTipsClose,
                Kit.Text(out TxtTips, TextStyles.Body),
                Kit.Panel(
                        Surface.Well,
                        Kit.Heading(Texts.UITavern.Specials),
                        SpecialSoldierStrip.Create(size: 184).As(out ParentCards)
                    )
                    .With(TapTip.Create(maxWidth: 320).Astride(Anchor.Top, y: -10).As(out ImgConCardTips)),
                DrawPrice.Button(ButtonStyle.Main, Texts.UITavern.Confirm, out BtnTipsOk, out price)
            )
            .Change(dialog => frame = dialog.Require<PanelFrame>());

    private void OnAffirm()
    {
        // Call runs while the panel is still open, and Data is read before closing; with no Call
        // the button only closes.
        Data.Call?.Invoke();
        CloseSelf();
    }
}
