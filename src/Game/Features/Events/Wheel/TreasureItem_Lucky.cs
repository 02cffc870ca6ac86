/*
 * Draws one chest of the wheel's progress bar. Create builds the node tree once and hands back the
 * widget; InitView then repaints it from a threshold and a claim state, and may be called again
 * after each change. UITurnplate owns the chests, places them along the bar and binds the tap on
 * BtnTreasure.
 */
using RacketRoad.Engine.Widgets.Effects;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

/// <summary>A milestone chest on the wheel's bar: it shakes and glows once it can be opened, and stands open once claimed.</summary>
public sealed class TreasureItem_Lucky : Widget
{
    /// <summary>From this threshold on a chest is a gold one.</summary>
    private const int GoldFrom = 100;

    private const string OpenBlue = Sprites.OpenBlue;
    private const string CloseBlue = Sprites.CloseBlue;
    private const string OpenYellow = Sprites.OpenGold;
    private const string CloseYellow = Sprites.CloseGold;

    /// <summary>
    /// The open picture is larger than the closed one, so each has its own offset and size; Closed
    /// repeats the offset that Create gives the picture.
    /// </summary>
    private static readonly (Vector2 Place, Vector2 Size) Closed = (new(3.7f, 8.6f), new(94.5f, 68.4f));
    private static readonly (Vector2 Place, Vector2 Size) Opened = (new(3.7f, 19.2f), new(103.7f, 96.9f));

    private RectNode glow = null!,
        img_item = null!;
    private Image chestImage = null!,
        img_item_icon = null!;
    private Label txt_turn_count = null!;
    private Fidget shake = null!;

    public Button BtnTreasure { get; private set; } = null!;

    /// <summary>Where the chest's bubble points.</summary>
    public RectNode ItemAnchor => img_item;

    public static TreasureItem_Lucky Create()
    {
        var chest = new TreasureItem_Lucky();
        Kit.Box(
                130,
                150,
                Kit.Glow(200, UiColors.Gold).As(out chest.glow),
                Kit.Icon(out chest.chestImage, 100).Astride(Anchor.Center, 3.7f, 8.6f),
                Kit.Box(1, 1, Kit.Icon(out chest.img_item_icon, 1)).Astride(Anchor.Top).As(out chest.img_item),
                Kit.Text(out chest.txt_turn_count, TextStyles.Number, "txt_press").FitWidth(120).At(Anchor.Bottom)
            )
            .Tappable(out var button, nameof(BtnTreasure))
            .Add(chest);
        chest.BtnTreasure = button;
        chest.shake = chest.chestImage.Node.Add(new Fidget { Pulse = 0.08f });
        return chest;
    }

    public void InitView(int press, BoxTreasureState state)
    {
        txt_turn_count.Text = $"{press}";
        var isGot = state == BoxTreasureState.Got;
        // The threshold picks the colour and the state picks the lid: 100 with Got gives
        // OpenYellow, 99 with CanGet gives CloseBlue.
        chestImage.SpriteName = press >= GoldFrom ? (isGot ? OpenYellow : CloseYellow) : (isGot ? OpenBlue : CloseBlue);
        var (place, size) = isGot ? Opened : Closed;
        chestImage.Node.AnchoredPosition = place;
        chestImage.Node.Sized(size.X, size.Y);
        shake.Enabled = state == BoxTreasureState.CanGet;
        // Puts the picture back to full size, whatever scale the pulse left it at.
        chestImage.Node.LocalScale = Vector3.One;
        glow.SetActive(state == BoxTreasureState.CanGet);
        // Hidden, yet UITurnplate still reads this node's ScreenRect through ItemAnchor to aim the
        // bubble.
        img_item.SetActive(false);
    }
}
