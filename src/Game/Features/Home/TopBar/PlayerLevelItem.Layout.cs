/*
 * Builds the node tree of one ladder row and fills the fields that the rest of the class writes
 * to. Create is the factory the level panel's scroller calls: it runs Layout, then attaches the
 * widget to the node that Layout returned. The tree has three layers: the bar's two slices, the
 * Root box with the level and its reward, and the mark with the player's experience. No level data
 * is read here, so a row means nothing until InitItem has filled it.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.TopBar;

public sealed partial class PlayerLevelItem
{
    private const float BarX = -190;
    private const float MarkX = -300;
    private const float MarkHeight = 88;

    // The mark's width grows with the digits of the experience, up to a limit.
    private const float MarkMostWidth = 214;
    private const float MarkWidthPerCharacter = 21;
    /// <summary>
    /// Room for the icons and insets beside the digits. Five digits need 21 * 5 + 95 = 200; six
    /// would need 221, so the limit of 214 holds.
    /// </summary>
    private const float MarkPadding = 95;
    private const float HeroPixels = 290;
    private const float ExpX = 440;
    private const float ExpY = -128;

    /// <summary>How much lower the experience sits under a hero's taller card.</summary>
    private const float HeroExpDrop = 96;

    private RectNode Root = null!,
        ExpTag = null!,
        Filled = null!,
        LockMark = null!,
        ClainMark = null!,
        GetMark = null!,
        Tip = null!;
    private Label Level = null!,
        Exp = null!,
        Num = null!,
        RewardName = null!,
        CurExp = null!,
        NeedExp = null!;
    private Image Icon = null!,
        RawImage = null!,
        LevelDisc = null!;
    private Button ItemRoot = null!,
        PositionMark = null!;

    public static PlayerLevelItem Create()
    {
        var cell = new PlayerLevelItem();
        // Layout has to run first: it assigns the fields through its out arguments, and OnCreate
        // reads ItemRoot, ClainMark and PositionMark.
        return cell.Layout().Add(cell);
    }

    /// <summary>
    /// One strip of the bar, anchored at the row's foot so that a change of Height fills it
    /// upwards. The extra unit of height makes it overlap the neighbouring row, which keeps a seam
    /// from showing between rows laid without a gap.
    /// </summary>
    private static RectNode Slice(float width, Color color) =>
        Kit.Box(width, LevelLadder.ItemHeight + 1)
            .Change(node => node.Add(new Image { Sprite = Sprite.White, Color = color }))
            .At(Anchor.Bottom, BarX);

    private RectNode Layout()
    {
        // The slices and the mark are siblings of Root, not its children: a gap row hides Root and
        // must still show its part of the bar. The wide ink slice comes before the narrower blue
        // one, which leaves an ink edge around the fill.
        var row = Kit.Box(
            Kit.PageContentWidth,
            LevelLadder.ItemHeight,
            Slice(50, UiColors.Ink),
            Slice(34, UiColors.Blue).As(out Filled),
            Kit.Box(
                    Kit.PageContentWidth,
                    LevelLadder.ItemHeight,
                    Kit.Stack(Kit.Icon(out LevelDisc, 136), Kit.Text(out Level, TextStyles.Title))
                        .Astride(Anchor.Center, BarX),
                    Kit.Amount(Sprites.ItemIconExp, out Exp, 44)
                        .Astride(Anchor.Center, 200, 0)
                        .At(Anchor.Left, ExpX, ExpY)
                        .As(out ExpTag),
                    Kit.ListRow(
                            Kit.Stack(Kit.Icon(out Icon, 144), Kit.Icon(out RawImage, HeroPixels)),
                            Kit.Column(
                                    gap: 4,
                                    Kit.Text(out RewardName, TextStyles.Strong),
                                    Kit.Text(out Num, TextStyles.Title)
                                )
                                .Aligned(Anchor.Left)
                        )
                        .Wide(560)
                        .With(
                            Kit.Icon(Sprites.IconLock, 72).Astride(Anchor.TopRight, -24, -8).As(out LockMark),
                            Kit.Icon(Sprites.IconTick, 88).Astride(Anchor.TopRight, -24, -8).As(out GetMark),
                            Kit.Tag(Texts.UIMainQuestLayer.Claim, UiColors.Green)
                                .Astride(Anchor.TopRight, -80, 0)
                                .Pulsing()
                                .As(out ClainMark)
                        )
                        .At(Anchor.Right, -32)
                        .Tappable(out ItemRoot)
                )
                .Astride(Anchor.Center)
                .As(out Root),
            Kit.Row(gap: 0, Kit.Amount(Sprites.ItemIconExp, out CurExp, 44), Kit.Icon(Sprites.IconRight, 24))
                .On(Surface.Blue, new Insets(10, 8, 6, 8))
                .Sized(MarkMostWidth, MarkHeight)
                .With(
                    Kit.Panel(Surface.Card, Kit.Text(out NeedExp, TextStyles.Note))
                        .Wide(520)
                        .At(Anchor.BottomLeft, 0, 96)
                        .Hidden()
                        .As(out Tip)
                )
                .Tappable(out PositionMark)
        );
        // The tip starts 96 above the foot of an 88 high mark, so it lies outside the mark; a sort
        // order of its own lifts it over what surrounds it.
        Tip.SortOrder = 1;
        return row;
    }
}
