/*
 * Builds one row of the union search and fills it from a GuildRankInfo. Create runs Layout first,
 * which makes the labels and the icon and wires the tap, then attaches the component to the
 * finished row. InitItem has to follow to put a union into the row, and it may be called again
 * with another one. Tapping the row opens the info dialog for the union held in mData.
 */
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>A row of the union search: place, badge, name, level, head count and score.</summary>
public sealed partial class UIUnionItem : Widget
{
    /// <summary>
    /// Starts as an empty record, so a tap before InitItem reads default values and not null.
    /// </summary>
    private GuildRankInfo mData = new();

    public static UIUnionItem Create()
    {
        var cell = new UIUnionItem();
        return cell.Layout().Add(cell);
    }

    public void InitItem(GuildRankInfo data)
    {
        mData = data;
        TextUnionName.Text = UnionLook.Named(data);
        // Despite its name, this label carries the union's level.
        FightPower.Text = UnionLook.Level(data.Level);
        TextMemberNum.Text = UnionLook.HeadCount(data.MemNum);
        RankNum.Text = Invariant($"{data.RankNum}");
        RankCupNum.Text = Invariant($"{data.CupNum}");
        ImgUnionIcon.SpriteName = UnionData.GetUnionIconImgStrById(data.Icon);
    }

    private RectNode Layout()
    {
        var row = Kit.ListRow(
                Kit.Stack(
                        Kit.Shape(Sprites.Circle, UiColors.Blue).Sized(72, 72),
                        Kit.Text(out RankNum, TextStyles.Small)
                    )
                    .Sized(80, 80),
                Kit.Icon(out ImgUnionIcon, 112),
                Kit.Column(
                        gap: 4,
                        Kit.Text(out TextUnionName, TextStyles.RowTitle).FitWidth(360),
                        Kit.Row(
                            gap: 16,
                            Kit.Text(out FightPower, TextStyles.Caption),
                            Kit.Row(Kit.Icon(Sprites.Head, 36), Kit.Text(out TextMemberNum, TextStyles.Caption))
                        )
                    )
                    .FillWidth()
                    .Aligned(Anchor.Left),
                Kit.Row(Kit.Icon(Sprites.IconCup, 52), Kit.Text(out RankCupNum, TextStyles.RowTitle))
            )
            .Tappable(out var button, "UIUnionItem");
        // The handler reads mData when the tap comes, not when it is wired, so this one wiring
        // serves whichever union InitItem gave the row last.
        UIHelp.OnBtnClick(
            button,
            () =>
                UILoadManager.Instance.OpenPanel(
                    new UIUnionInfoDialogData
                    {
                        Id = mData.GuildId,
                        CupNum = mData.CupNum,
                        Entrance = UnionInfoEntrance.Search,
                    }
                )
        );
        return row;
    }
}
