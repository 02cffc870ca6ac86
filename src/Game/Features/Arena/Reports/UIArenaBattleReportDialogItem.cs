using RacketRoad.Fight.Records;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>
/// One place of the report's soldier ranking: the player's soldier of that place on the left, the opponent's on the
/// right, each with its figure and a bar scaled to its own side's largest.
/// </summary>
public sealed partial class UIArenaBattleReportDialogItem : Widget
{
    public const float RowHeight = 124;

    public float LeftBarWidth => LeftProgres.Width;

    public float RightBarWidth => rightProgres.Width;

    public static UIArenaBattleReportDialogItem Create()
    {
        var item = new UIArenaBattleReportDialogItem();
        return item.Layout().Add(item);
    }

    /// <param name="idx">The place, from 0.</param>
    /// <param name="leftMax">The player's row with the largest figure; none when the player has no rows.</param>
    public void UpItem(
        int idx,
        StatisticsData? leftSoldier,
        StatisticsData? rightSoldier,
        BattleReportDetailsTagType type,
        StatisticsData? leftMax,
        StatisticsData? rightMax
    )
    {
        IdxText.Text = ReportNumbers.Plain(idx + 1);
        IdxBg.Color = ReportBands.RankColor(idx);
        FillHalf(leftSoldier, leftMax, type, LeftTagNum, LeftProgres, LeftSoldier, leftNum);
        FillHalf(rightSoldier, rightMax, type, RightTagNum, rightProgres, RightSoldier, rightNum);
    }

    /// <summary>A bar's width: the full width for the side's largest figure, none when that rounds to 0.</summary>
    public static float BarWidthOf(int value, int max) =>
        max == 0 ? 0 : UIArenaBattleReportDialog.BarWidth * value / max;

    private static void FillHalf(
        StatisticsData? record,
        StatisticsData? max,
        BattleReportDetailsTagType type,
        Label tagNum,
        RectNode bar,
        ReportUnitHead head,
        Label num
    )
    {
        var value = record is null ? 0 : ReportNumbers.Rounded(type.Of(record));
        var largest = record is null || max is null ? 0 : ReportNumbers.Rounded(type.Of(max));
        tagNum.Text = ReportNumbers.Plain(value);
        bar.Width = BarWidthOf(value, largest);
        bar.SetActive(bar.Width > 0);
        head.Node.SetActive(record is not null);
        if (record is not null)
            upSoldierHead(head, num, record);
    }

    /// <summary>Fills a unit's portrait: a boss by its icon, a soldier by its row, with its level and slot count.</summary>
    private static void upSoldierHead(ReportUnitHead head, Label num, StatisticsData data)
    {
        if (data.SoldierID > UIArenaBattleReportDialog.BossIdFloor)
        {
            head.img_head.SpriteName = EntityData_WorldBossPropertyCfgMgr
                .Instance.GetDataByID(data.SoldierID)
                ?.BossIcon;
            head.img_border.SpriteName = UIHelp.GetQualityKuangPath(UnitQuality.Legendary);
            head.pnl_star.SetActive(false);
            head.pnl_level.SetActive(false);
        }
        else if (EntityData_SoldierCfgMgr.Instance.GetDataByID(data.SoldierID) is { } row)
        {
            // A head that cannot be found is logged by the sprite lookup; the rest of the head is filled on.
            head.img_head.SpriteName = row.HeadIcon;
            head.img_border.SpriteName = UIHelp.GetQualityKuangPath(row.Grade);
            head.ShowLevel(data.Level);
        }
        num.Text = Invariant($"x{data.LeftCnt}");
    }
}
