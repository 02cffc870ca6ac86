/*
 * Builds the widget tree of one shelf: the chest on the left, the actions on the right, and the
 * VIP hints in the top left corner. Layout calls Chest and Actions, and together they fill the
 * fields below, which Refresh and the click handlers then use without null checks. Several widgets
 * are alternatives for the same state or the same spot, so the tree alone does not show what is
 * visible; ShowBox, ShowButtons and ShowVipHint decide that.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Boxes;

public sealed partial class BoxShelf
{
    /// <summary>
    /// These stay null until Layout has run, which is why Create calls it before it adds the shelf
    /// to the tree.
    /// </summary>
    private RectNode Box = null!,
        EmptyBox = null!,
        NoBox = null!,
        ReadyGlow = null!,
        BoxNumBg = null!,
        TimeBg = null!,
        PriceRow = null!,
        AdOffer = null!,
        TextVipSpeedAdd = null!,
        ImgVipTips = null!;
    private Label BoxNum = null!,
        BoxTime = null!,
        Price = null!,
        LeftTimeCount = null!,
        TextVipTips = null!;
    private Button BtnAds = null!,
        BtnGet = null!,
        BtnTips = null!,
        BtnVipTips = null!,
        BtnVipBuy = null!;

    private Button BtnOpen = null!;

    /// <summary>
    /// The kind's name goes into widget names and text keys, which keeps the two shelves apart:
    /// Capo gives "UITreasureBox/Capo" and "BtnCapoTips". TextVipSpeedAdd and BtnVipTips overlap in
    /// the top left corner, so only one of them may be active at a time.
    /// </summary>
    private RectNode Layout() =>
        Kit.Box(
            Kit.DialogContentWidth,
            540,
            Kit.Shape(kind == BoxKind.Capo ? Sprites.VaultRed : Sprites.VaultBlue, Color.White).Stretched(),
            Chest().At(Anchor.Left, 40, -24),
            Kit.Text($"UITreasureBox/{kind.Name}", TextStyles.Heading).FitWidth(480).At(Anchor.Top, y: -32),
            Kit.InfoButton(out BtnTips, $"Btn{kind.Name}Tips").At(Anchor.TopRight, -24, -20),
            Actions().Wide(360).FitHeight().At(Anchor.Right, -40, -40),
            Kit.IconButton(Sprites.IconPlus, out BtnGet, name: $"BtnGet{kind.Name}")
                .At(Anchor.BottomLeft, 16, 16)
                .Change(button => button.SetActive(App.DevMode)),
            Kit.Tag(Texts.UITreasureBox.VipFaster, UiColors.Purple).At(Anchor.TopLeft, 24, -32).As(out TextVipSpeedAdd),
            // An offer of faster boxes to the player without VIP; the clock keeps it from reading as a mark on the box.
            Kit.Button(
                    ButtonStyle.Danger,
                    Texts.UITavern.Vip,
                    out BtnVipTips,
                    icon: Sprites.IconClock,
                    name: $"Btn{kind.Name}Vip"
                )
                .Compact()
                .Wide(176)
                .At(Anchor.TopLeft, 24, -20),
            Kit.Panel(
                    Surface.Card,
                    Kit.Text(out TextVipTips, TextStyles.Body),
                    Kit.Button(ButtonStyle.Confirm, Texts.UITreasureBox.Subscribe, out BtnVipBuy).Compact()
                )
                .Wide(480)
                .FitHeight()
                .At(Anchor.TopLeft, 24, -116)
                .Hidden()
                .As(out ImgVipTips)
        );

    /// <summary>
    /// Box and EmptyBox draw the same sprite at the same size and place, the second grey and faint.
    /// ShowBox switches between them by the number of boxes, so that an empty shelf still shows its
    /// kind.
    /// </summary>
    private RectNode Chest() =>
        Kit.Box(
            380,
            380,
            Kit.Rays(440).As(out ReadyGlow),
            Kit.Icon(kind.Sprite, 300).As(out Box),
            Kit.Icon(kind.Sprite, 300).Change(box => (box.Grey, box.Alpha) = (true, 0.45f)).As(out EmptyBox),
            Kit.Badge(out BoxNum).Scaled(1.4f).At(Anchor.TopRight, -48, -64).As(out BoxNumBg),
            Kit.Chip(Sprites.IconClock, out BoxTime, 280).At(Anchor.Bottom, y: -16).Change(chip => TimeBg = chip)
        );

    /// <summary>
    /// With an empty queue only NoBox remains, as the offer and the button both need a box. The
    /// currency icon is set once here because a kind's currency is fixed; ShowButtons changes only
    /// the amount.
    /// </summary>
    private RectNode Actions() =>
        Kit.Column(
            gap: 20,
            Kit.Text($"UITreasureBox/No{kind.Name}", TextStyles.Number with { Wrap = true }).As(out NoBox),
            Kit.Column(
                    gap: 4,
                    Kit.Text(out LeftTimeCount, TextStyles.Small),
                    Kit.AdButton(Texts.UITreasureBox.SpeedUp, out BtnAds, name: $"Btn{kind.Name}Ads").Wide(360)
                )
                .As(out AdOffer),
            Kit.Button(
                    ButtonStyle.Confirm,
                    out BtnOpen,
                    Kit.Column(
                        gap: -4,
                        Kit.Text(Texts.UITreasureBox.OpenNow, TextStyles.Heading),
                        Kit.Amount(
                                EntityData_ItemCfgMgr.Instance[kind.Currency].Icon,
                                out Price,
                                48,
                                $"{kind.Name}Price"
                            )
                            .As(out PriceRow)
                    ),
                    $"BtnOpen{kind.Name}Box"
                )
                .Sized(360, 152)
        );
}
