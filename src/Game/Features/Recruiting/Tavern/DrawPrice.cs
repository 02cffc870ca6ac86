/*
 * Builds the face of a draw button and keeps its icon and number in step with the way of paying.
 * Button wraps the icon and label it lays out in a DrawPrice, and Show can then be called again
 * whenever the price, the payment type or the player's holdings change.
 */
using System.Runtime.CompilerServices;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>The price on a draw button, in whatever the draw is paid with.</summary>
public sealed class DrawPrice(Image currency, Label amount)
{
    /// <summary>
    /// Taken at construction, before Show can recolour the label, so that a shortfall can be undone
    /// later.
    /// </summary>
    private readonly Color affordable = amount.Color;

    public static RectNode Button(
        ButtonStyle style,
        string key,
        out Button button,
        out DrawPrice price,
        [CallerArgumentExpression(nameof(button))] string name = ""
    )
    {
        var face = Kit.Column(gap: -4, Kit.Text(key, TextStyles.Number), Kit.Amount(out var icon, out var text, 52));
        price = new DrawPrice(icon, text);
        return Kit.Button(style, out button, face, name).Sized(420, 148);
    }

    public void SetVisible(bool visible) => amount.Node.Parent!.SetActive(visible);

    public void Show(TavernDrawType type, int cost, int tickets = 0)
    {
        var (item, text) = type switch
        {
            TavernDrawType.Free => (ConstValue.ItemGem, Loc.Get(Texts.UiBattlePass.Free)),
            TavernDrawType.DrawTicket => (TavernData.DrawTicket, tickets.ToString()),
            TavernDrawType.Diamond => (ConstValue.ItemGem, cost.ToString()),
            _ => (ConstValue.ItemMoney, cost.ToString()),
        };
        currency.SpriteName = EntityData_ItemCfgMgr.Instance[item].Icon;
        amount.Text = text;
        // A price beyond what the player holds says so before the tap, as the board's hire button does.
        var isPaid = type is TavernDrawType.Diamond or TavernDrawType.Dollar;
        // Tickets and free draws are not compared. At a cost of 300, holding 299 gives the
        // shortfall colour and holding 300 the normal one.
        var isShort = isPaid && GameDataMgr.Instance.ItemListData.GetItemNum(item) < cost;
        amount.Color = isShort ? UiColors.Unaffordable : affordable;
    }
}
