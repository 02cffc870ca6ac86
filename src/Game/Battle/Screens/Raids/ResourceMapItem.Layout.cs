/*
 * Builds the card of one resource passage in code: a picture with a title, and over the same box
 * two faces, one to play from and one for a finished passage. Create makes the widget and calls
 * Layout, which fills the fields as it builds the tree and then attaches the widget to the root
 * node.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Raids;

public sealed partial class ResourceMapItem
{
    /// <summary>
    /// Width and Height size the whole box and both faces. The picture takes the top 376 of 608,
    /// which leaves 232 below it for the passage's details.
    /// </summary>
    private const float Width = 968;
    private const float PictureHeight = 376;
    private const float Height = 608;

    /// <summary>
    /// These fields are null until Layout has run, since the out parameters and As calls in it are
    /// what set them; an item therefore has to come from Create.
    /// </summary>
    private Image Picture = null!,
        PassageBar = null!;
    private Label TxtTitle = null!,
        TxtTime = null!,
        TxtNumberRing = null!,
        TxtCount = null!;
    private Label TxtCashNum = null!,
        TxtGemsNum = null!,
        TxtIntroduce = null!;
    /// <summary>
    /// Entity is the playable face and ImgMask the finished one. They cover the same area, and
    /// Layout builds both whatever the state of the passage.
    /// </summary>
    private RectNode Entity = null!,
        ImgMask = null!,
        ImgDifficulty = null!,
        ImgTipsBg = null!;
    /// <summary>
    /// Each holds the icon and its amount together, so hiding one takes both away.
    /// </summary>
    private RectNode RewardCash = null!,
        RewardGems = null!;
    private Button ImgTips = null!,
        BtnEnter = null!;

    /// <summary>Starts the next passage.</summary>
    public Button Button => BtnEnter;

    public static RectNode Create() => new ResourceMapItem().Layout();

    private RectNode Layout()
    {
        // The outline is 16 larger than the picture each way and raised by 8, so it stands out by
        // 8 on all four sides: 392 high, from 8 above the picture to 8 below it.
        var node = Kit.Panel(
                Surface.Card,
                Kit.Box(
                    Width,
                    Height,
                    Kit.Picture(out Picture, Width, PictureHeight, ImageFit.Cover).At(Anchor.Top),
                    Kit.Shape(Sprites.Outline, UiColors.Ink).Sized(Width + 16, PictureHeight + 16).At(Anchor.Top, 0, 8),
                    Playable().As(out Entity),
                    Finished().As(out ImgMask),
                    Kit.Text(out TxtTitle, TextStyles.Title).FitWidth(600).At(Anchor.TopLeft, 24, -16)
                )
            )
            .Padded(24, 24)
            .Named(nameof(ResourceMapItem));
        // By now every field is set, so the widget joins its node complete.
        node.Add(this);
        return node;
    }

    /// <summary>
    /// The introduction panel comes last and hangs below the info button, 112 from the top against
    /// the button's 16.
    /// </summary>
    private RectNode Playable() =>
        Kit.Box(
            Width,
            Height,
            Kit.Tag(Texts.UIResourceCopy.Hard, UiColors.Red).At(Anchor.TopLeft, 24, -96).As(out ImgDifficulty),
            Kit.InfoButton(out ImgTips).At(Anchor.TopRight, -16, -16),
            Kit.Column(
                    gap: 16,
                    Kit.Row(
                        Kit.Text(out TxtNumberRing, TextStyles.Strong),
                        Kit.Spacer(),
                        Kit.Icon(Sprites.IconClock, 44),
                        Kit.Text(out TxtTime, TextStyles.Note)
                    ),
                    Kit.Row(
                        gap: 24,
                        Kit.Column(
                            gap: 12,
                            Kit.Bar(out PassageBar, out TxtCount, BarColor.Blue),
                            Kit.Row(
                                    gap: 32,
                                    Kit.Text(Texts.UIResourceCopy.Loot, TextStyles.Note),
                                    Kit.Amount(Sprites.ItemIconMoney, out TxtCashNum).As(out RewardCash),
                                    Kit.Amount(Sprites.ItemIconGems, out TxtGemsNum).As(out RewardGems)
                                )
                                .Aligned(Anchor.Left)
                        ),
                        Kit.Button(ButtonStyle.Main, Texts.UIResourceCopy.Enter, out BtnEnter, Sprites.IconAttack)
                    )
                )
                .Wide(Width)
                .At(Anchor.Bottom, 0, 8),
            Kit.Panel(Surface.Navy, Kit.Text(out TxtIntroduce, TextStyles.Body))
                .Wide(720)
                .At(Anchor.TopRight, -16, -112)
                .Untouchable()
                .As(out ImgTipsBg)
        );

    /// <summary>
    /// Static, as its texts and icon are fixed and nothing in it needs a field; only the face as a
    /// whole is kept, in ImgMask.
    /// </summary>
    private static RectNode Finished() =>
        Kit.Box(
            Width,
            Height,
            Kit.Shape(Sprites.Rounded, UiColors.Dim).Stretched(new Insets(-8, -8, -8, -8)),
            Kit.Column(
                Kit.Gap(120),
                Kit.Icon(Sprites.IconTick, 200),
                Kit.Gap(24),
                Kit.Text(Texts.UIResourceCopy.Finished, TextStyles.Title),
                Kit.Text(Texts.UIResourceCopy.Tomorrow, TextStyles.Number)
            )
        );
}
