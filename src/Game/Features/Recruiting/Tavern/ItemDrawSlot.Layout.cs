/*
 * Builds the two looks of a draw slot, one for gems and one for cash, and assigns the fields that
 * the rest of the class fills and listens to. Create runs exactly one of GemLayout and CashLayout;
 * both go through Poster for the frame, title and odds button, and through Buttons for the priced
 * pair.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

public sealed partial class ItemDrawSlot
{
    private const float Width = Kit.PageContentWidth;

    private PricedButton One = null!,
        Ten = null!;
    private Button BtnTip = null!;
    private CardFan Fan = null!;
    /// <summary>
    /// The nullable fields stay null where a layout lacks the element: all of them in the cash
    /// slot, and TextCardsTips and ParentCards in a gem slot without specials. SetData and Refresh
    /// therefore reach them with a null check.
    /// </summary>
    private Image? HeroIcon;
    private Label? DrawTicketNum,
        OneBuyTips,
        TextCardsTips;
    private SpecialSoldierStrip? ParentCards;

    /// <summary>
    /// The specials row needs the extra 140 of height. Without it an empty gap takes its place and
    /// Specials is not called, which leaves its two fields null.
    /// </summary>
    private RectNode GemLayout(bool showSpecials) =>
        Poster(
            Sprites.TavernStage,
            Texts.UITavern.HeroPool,
            height: showSpecials ? 840 : 700,
            Kit.Icon(Sprites.Glow, out HeroIcon, 620).Astride(Anchor.Top, y: -270),
            Kit.Rays(560).Astride(Anchor.Top, y: -280),
            CardFan.Create(Width).Astride(Anchor.Top, y: -270).As(out Fan),
            Kit.Sparkles(900, 340).Astride(Anchor.Top, y: -270),
            Kit.Chip(Sprites.ItemIconVoucher, out DrawTicketNum, 180).At(Anchor.TopLeft, 48, -32),
            Kit.Column(
                    showSpecials ? Specials() : Kit.Gap(0),
                    Kit.Text(out OneBuyTips, TextStyles.Small).FitWidth(Width - 80),
                    Buttons("Gem", Texts.UITavern.Draw1, Texts.UITavern.Draw10, ButtonStyle.Main)
                )
                .Wide(Width - 64)
                .FitHeight()
                .At(Anchor.Bottom, y: 32)
        );

    private RectNode CashLayout() =>
        Poster(
            Sprites.TavernAlley,
            Texts.UITavern.SoldierPool,
            height: 500,
            CardFan.Create(Width).Astride(Anchor.Top, y: -206).As(out Fan),
            Buttons("Cash", Texts.UITavern.Draw3, Texts.UITavern.Draw30, ButtonStyle.Confirm)
                .Wide(Width - 64)
                .At(Anchor.Bottom, y: 32)
        );

    private RectNode Poster(string art, string titleKey, float height, params IEnumerable<RectNode> content) =>
        Kit.Box(Width, height, Kit.Shape(art, Color.White).Stretched())
            .With(content)
            .With(
                Kit.Text(titleKey, TextStyles.Title).FitWidth(560).At(Anchor.Top, y: -24),
                Kit.InfoButton(out BtnTip, counter.IsHeroPool ? "BtnGemTip" : "BtnCashTip")
                    .At(Anchor.TopRight, -28, -24)
            );

    private RectNode Specials() =>
        Kit.Row(
                gap: 24,
                Kit.Text(out TextCardsTips, TextStyles.Hint).FillWidth(),
                SpecialSoldierStrip.Create(size: 112).As<SpecialSoldierStrip>(out ParentCards)
            )
            .On(Surface.Glass, new Insets(24, 12));

    /// <summary>
    /// The currency goes into the button names: Gem gives BtnGemOne and BtnGemTen.
    /// </summary>
    private RectNode Buttons(string currency, string oneKey, string tenKey, ButtonStyle tenStyle) =>
        Kit.Row(
            gap: 40,
            Priced(ButtonStyle.Neutral, oneKey, $"Btn{currency}One", out One),
            Priced(tenStyle, tenKey, $"Btn{currency}Ten", out Ten)
        );

    private static RectNode Priced(ButtonStyle style, string key, string name, out PricedButton priced)
    {
        // The name is passed on explicitly, because the default is taken from the caller's
        // argument, which is the same local variable for both buttons.
        var node = DrawPrice.Button(style, key, out var button, out var price, name);
        var vipMark = Kit.Tag(Texts.UITavern.Vip, UiColors.Red).Astride(Anchor.TopRight, -40, -4);
        // The VIP mark travels with the button so that ShowPrice can switch it with the
        // subscription.
        priced = new PricedButton(button, price, vipMark);
        return node.With(vipMark);
    }
}
