using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Cards;

public sealed partial class UIArenaPlayerInfoDialog
{
    private const float BadgeSize = 132;
    private const float TipWidth = 560;

    /// <summary>How far above the badge's centre the tip's arrow points: at the top of the badge's frame.</summary>
    private const float TipRise = 60;

    /// <summary>The profile's height without a union: the card waits at it, so that most answers grow it not at all.</summary>
    private const float LeastProfileHeight = 350;

    private Button Bg = null!,
        BtnClose = null!,
        BtnRename = null!,
        BtnUnionSetting = null!,
        BtnPromotePresident = null!,
        BtnPromotion = null!,
        BtnDemotion = null!,
        BtnKickUnion = null!,
        BtnHideAllTip = null!,
        TipCatcher = null!;
    private Label PlayerName = null!,
        idText = null!,
        FightPowerText = null!,
        CupNumText = null!,
        RankText = null!,
        RankLvName = null!,
        TextUnionName = null!,
        TextUnionPost = null!,
        TipText_ = null!;
    private Image RankLvIcon = null!,
        UnionIcon = null!;
    private RectNode ImgPlayerInfoBg = null!,
        LoadingMarkPlayerInfo = null!,
        RankBlock = null!,
        PanelUnion = null!,
        ImgPlayerMenu = null!,
        BadgesRoot = null!,
        LoadingMark = null!,
        badgeTip = null!,
        tipsArrow = null!,
        BadgeArea = null!;

    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UIArenaPlayerInfo.Title,
                out BtnClose,
                Kit.Stack(Profile(), Kit.Spinner(degreesPerSecond: UIArena.WaitingTurn).As(out LoadingMarkPlayerInfo))
                    .FitHeight()
                    .AtLeast(height: LeastProfileHeight),
                Kit.Heading(Texts.UIArenaPlayerInfo.Badges),
                Kit.Stack(
                        Kit.Grid(3, 250, 150).As(out BadgesRoot).Named("BadgesRoot"),
                        Kit.Spinner(degreesPerSecond: UIArena.WaitingTurn).As(out LoadingMark)
                    )
                    .Tall(320)
                    .As(out BadgeArea)
            )
            .With(
                Kit.TapArea(out TipCatcher).Stretched(),
                BadgeTip(),
                Kit.TapArea(out BtnHideAllTip).Stretched().Hidden(),
                Menu()
            )
            .Change(dialog => Bg = dialog.Find("Backdrop")!.Get<Button>()!);

    private RectNode Profile() =>
        Kit.Column(
                gap: 20,
                Kit.Row(
                    gap: 24,
                    Kit.Stack(Kit.Shape(Sprites.Circle, UiColors.Sand).Sized(170, 170), Kit.Icon(Sprites.Head, 150))
                        .Sized(170, 170),
                    Kit.Column(
                            gap: 6,
                            Kit.Text(out PlayerName, TextStyles.Heading).FitWidth(520),
                            Kit.Text(out idText, TextStyles.Note),
                            Kit.Button(
                                    ButtonStyle.Neutral,
                                    Texts.UIArenaPlayerInfo.Rename,
                                    out BtnRename,
                                    icon: Sprites.IconEdit
                                )
                                .Compact()
                        )
                        .FillWidth()
                        .Aligned(Anchor.Left)
                ),
                Kit.Row(
                    gap: 16,
                    Figure(Sprites.IconPower, Texts.UIArenaPlayerInfo.Power, out FightPowerText),
                    Figure(Sprites.IconCup, Texts.UIArenaPlayerInfo.Cups, out CupNumText),
                    Figure(Sprites.ReportCrown, Texts.UIArenaPlayerInfo.Rank, out RankText).As(out RankBlock),
                    Kit.Panel(
                            Surface.Card,
                            Kit.Column(
                                gap: 0,
                                Kit.Icon(out RankLvIcon, 88),
                                Kit.Text(out RankLvName, TextStyles.Small).FitWidth(180)
                            )
                        )
                        .Sized(200, 160)
                ),
                Kit.Panel(
                        Surface.Navy,
                        Kit.Row(
                                gap: 16,
                                Kit.Icon(out UnionIcon, 96),
                                Kit.Column(
                                        gap: 4,
                                        Kit.Text(out TextUnionName, TextStyles.Strong).FitWidth(520),
                                        Kit.Text(out TextUnionPost, TextStyles.Small)
                                    )
                                    .FillWidth()
                                    .Aligned(Anchor.Left),
                                Kit.IconButton(Sprites.IconGear, out BtnUnionSetting)
                            )
                            .Padded(20, 12)
                    )
                    .FillWidth()
                    .As(out PanelUnion)
                    .Named("PanelUnion")
            )
            .As(out ImgPlayerInfoBg)
            .Named("ImgPlayerInfoBg");

    private static RectNode Figure(string icon, string key, out Label value) =>
        Kit.Panel(
                Surface.Card,
                Kit.Column(
                    gap: 0,
                    Kit.Row(gap: 6, Kit.Icon(icon, 44), Kit.Text(key, TextStyles.Note)),
                    Kit.Text(out value, TextStyles.Number).FitWidth(180)
                )
            )
            .Sized(200, 160);

    /// <summary>A badge: its picture, which shows its tip when tapped.</summary>
    private static RectNode BadgeItem(out Button button, out Image picture) =>
        Kit.Icon(out picture, BadgeSize, "badgeImg").Tappable(out button, "BadgeItem_1");

    private RectNode BadgeTip() =>
        Kit.Column(
                gap: 0,
                Kit.Panel(
                        Surface.Card,
                        Kit.Text(out TipText_, TextStyles.Body, "TextDesc").FitWidth(TipWidth - 48).Rich()
                    )
                    .Wide(TipWidth)
                    .Named("tipBG"),
                Kit.Icon(Sprites.IconArrowDown, 44).As(out tipsArrow).Named("tipsArrow")
            )
            .Untouchable()
            .At(Anchor.Center)
            .Hidden()
            .As(out badgeTip)
            .Named("badgeTip");

    private RectNode Menu() =>
        Kit.Panel(
                Surface.Card,
                Kit.Column(
                        gap: 12,
                        Kit.Button(ButtonStyle.Main, Texts.UIUnion.PromotePresident, out BtnPromotePresident),
                        Kit.Button(ButtonStyle.Confirm, Texts.UIUnion.Promotion, out BtnPromotion),
                        Kit.Button(ButtonStyle.Neutral, Texts.UIUnion.Demote, out BtnDemotion),
                        Kit.Button(ButtonStyle.Danger, Texts.UIUnion.KickUnion, out BtnKickUnion)
                    )
                    .Padded(24, 24)
            )
            .Wide(520)
            .At(Anchor.Center)
            .Hidden()
            .As(out ImgPlayerMenu)
            .Named("ImgPlayerMenu");

    /// <summary>
    /// Sets the tip over the badge, pulled in so that it stays inside the card's body, with its arrow moved back by as
    /// much so that it still points at the badge. A tip that would rise out of the badges' area, over the profile's
    /// cups and rank, hangs below its badge instead. The tip is measured first, as its words have just changed, and
    /// placed from where the card stands once it has popped in, so that a tap while it grows places it as well.
    /// </summary>
    private void PlaceTip(RectNode itemNode)
    {
        var at = Settled(itemNode, Vector3.Zero);
        var areaTop = Settled(BadgeArea, new Vector3(0, BadgeArea.Rect.Max.Y, 0)).Y;
        var above = at.Y + TipRise + TipHeight(pointsDown: true) <= areaTop;
        var height = TipHeight(pointsDown: above);
        // The tip floats on the whole screen but keeps within the card's body, which stands in its middle.
        var room = (Kit.DialogContentWidth - TipWidth) / 2;
        var x = at.X;
        var pull =
            x < -room ? -room - x
            : x > room ? room - x
            : 0;
        var y = above ? at.Y + TipRise + height / 2 : at.Y - TipRise - height / 2;
        badgeTip.LocalPosition = new Vector3(x + pull, y, at.Z);
        tipsArrow.LocalPosition = tipsArrow.LocalPosition with { X = -pull };
    }

    /// <summary>The tip's height with its arrow under it, pointing down, or over it, pointing up.</summary>
    private float TipHeight(bool pointsDown)
    {
        if (pointsDown)
            tipsArrow.SetAsLastSibling();
        else
            tipsArrow.SetAsFirstSibling();
        tipsArrow.LocalRotation = pointsDown
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        badgeTip.RebuildLayout();
        return badgeTip.Height;
    }

    /// <summary>
    /// A point of a node of the card, in the tip's space, as it stands once the card's body has grown to its size:
    /// the body pops in from nothing.
    /// </summary>
    private Vector3 Settled(RectNode node, Vector3 local)
    {
        var root = Node.GetInChildren<PanelFrame>()!.Root;
        var inRoot = root.InverseTransformPoint(node.TransformPoint(local));
        var world = root.Parent!.TransformPoint(root.LocalPosition + Vector3.Transform(inRoot, root.LocalRotation));
        return badgeTip.Parent!.InverseTransformPoint(world);
    }
}
