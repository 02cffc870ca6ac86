/*
 * Offers either a single confirm button or a pair, leave and draw again. Create builds the row and
 * attaches the bar to it, Bind connects the buttons, and an Offer method picks which of them show.
 * The bar only reports the choice and takes no payment.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Results;

/// <summary>The buttons under a result: confirm, and draw again if the player can pay for that.</summary>
public sealed class DrawAgainBar : Widget
{
    private Button BtnConfirm = null!,
        BtnLeft = null!,
        BtnRight = null!;
    private DrawPrice price = null!;

    /// <summary>
    /// For offers not made in cash, a caller can set the price here and then call Offer.
    /// </summary>
    public DrawPrice Price => price;

    public static RectNode Create()
    {
        // Made before the row, because the buttons are written straight into its fields.
        var bar = new DrawAgainBar();
        return Kit.Row(
                gap: 40,
                Kit.Button(ButtonStyle.Main, Texts.UITavern.Confirm, out bar.BtnConfirm).Sized(480, 132),
                Kit.Button(ButtonStyle.Neutral, Texts.UITavern.Confirm, out bar.BtnLeft).Sized(420, 148),
                DrawPrice.Button(ButtonStyle.Main, Texts.UITavern.DrawAgain, out bar.BtnRight, out bar.price)
            )
            .Add(bar)
            .Node;
    }

    /// <param name="leave">Told whether the player chose to draw again.</param>
    public void Bind(Action<bool> leave)
    {
        UIHelp.OnBtnClick(BtnConfirm, () => leave(false));
        UIHelp.OnBtnClick(BtnLeft, () => leave(false));
        UIHelp.OnBtnClick(BtnRight, () => leave(true));
    }

    public void Offer(bool drawAgain)
    {
        BtnConfirm.Node.SetActive(!drawAgain);
        BtnLeft.Node.SetActive(drawAgain);
        BtnRight.Node.SetActive(drawAgain);
    }

    public void OfferForCash(int cost)
    {
        price.Show(TavernDrawType.Dollar, cost);
        // Holding exactly the cost is enough: 4500 in hand for a cost of 4500 still offers the
        // draw.
        Offer(GameDataMgr.Instance.ItemListData.GetMoneyNum() >= cost);
    }
}
