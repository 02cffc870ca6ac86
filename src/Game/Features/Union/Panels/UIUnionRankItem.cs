/*
 * Draws one union of the ranking, both in the hub's scrolling list and as the player's own row
 * below it. Create builds the nodes through Layout and attaches the widget to them, and InitItem
 * then fills them, possibly many times with different unions. The tap handler is wired once in
 * Layout and reads rankInfo at the tap, so it opens the union the row shows at that moment.
 */
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>A row of the union ranking: place, badge, name, head count, score and the tier of the idle chest.</summary>
public sealed partial class UIUnionRankItem : Widget
{
    private const int Podium = 3;

    /// <summary>
    /// Starts as an empty record, so RankInfo and the tap handler have an object to read before the
    /// first InitItem.
    /// </summary>
    private GuildRankInfo rankInfo = new();

    public static UIUnionRankItem Create()
    {
        var cell = new UIUnionRankItem();
        return cell.Layout().Add(cell);
    }

    public GuildRankInfo RankInfo => rankInfo;

    /// <param name="isJoinUnion">Whether the player is in a union, which alone shows the chest column.</param>
    public void InitItem(bool isJoinUnion, GuildRankInfo info)
    {
        rankInfo = info;
        ChestIcon.SetActive(isJoinUnion);
        // A rank without a tier fails the pattern and leaves the chest picture untouched.
        if (isJoinUnion && UnionData.GetUnionIdleLevel(info.RankNum) is { } tier)
            ChestIconImg.SpriteName = tier.Icon + "_s";
        RankNumText.Text = Invariant($"{info.RankNum}");
        // Rank 2 lights only the medal at index 1, and rank 4 lights none. Setting all three also
        // turns off a medal left over from the row's previous union.
        for (var i = 0; i < Podium; i++)
            RankIcons[i].SetActive(info.RankNum == i + 1);
        UnionIconImg.SpriteName = UnionData.GetUnionIconImgStrById(info.Icon);
        UnionNameText.Text = UnionLook.Named(info);
        UnionMumberText.Text = UnionLook.HeadCount(info.MemNum);
        CupNumText.Text = Invariant($"{info.CupNum}");
        // Off when the player's union row is null; otherwise ids are compared, so the player's
        // union is also outlined inside the list.
        myRankBg.SetActive(UnionData.Instance.MyUnionRankInfo is { } mine && mine.GuildId == info.GuildId);
    }

    private RectNode Layout()
    {
        // One colour per place, in order; fewer than Podium entries would put medals[i] out of
        // range.
        var medals = new[] { UiColors.Gold, UiColors.Steel, UiColors.Bronze };
        var rank = Kit.Stack(
                Enumerable
                    .Range(0, Podium)
                    .Select(i =>
                        Kit.Shape(Sprites.Circle, medals[i])
                            .Sized(84, 84)
                            .As(out RankIcons[i])
                            .Named(Invariant($"RankIcon_{i + 1}"))
                    )
                    .Append(Kit.Text(out RankNumText, TextStyles.Number))
            )
            .Sized(96, 96);
        var row = Kit.ListRow(
                Surface.Navy,
                rank,
                Kit.Icon(out UnionIconImg, 100),
                Kit.Column(
                        gap: 4,
                        Kit.Text(out UnionNameText, TextStyles.Strong).FitWidth(300),
                        Kit.Row(Kit.Icon(Sprites.Head, 40), Kit.Text(out UnionMumberText, TextStyles.Small))
                    )
                    .FillWidth()
                    .Aligned(Anchor.Left),
                Kit.Row(Kit.Icon(Sprites.IconCup, 52), Kit.Text(out CupNumText, TextStyles.Number)),
                Kit.Icon(out ChestIconImg, 80).As(out ChestIcon)
            )
            .With(Kit.Shape(Sprites.Outline, UiColors.Gold).Stretched().As(out myRankBg))
            .Tappable(out var button, "UIUnionRankItem");
        UIHelp.OnBtnClick(
            button,
            () =>
                UILoadManager.Instance.OpenPanel(
                    new UIUnionInfoDialogData
                    {
                        Id = rankInfo.GuildId,
                        CupNum = rankInfo.CupNum,
                        Entrance = UnionInfoEntrance.Ranking,
                    }
                )
        );
        return row;
    }
}
