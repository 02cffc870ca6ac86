using RacketRoad.Fight.Records;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>One truck of the report's details: its eight soldier slots, each with one figure and the band of that figure.</summary>
public sealed partial class ItemArenaBattleReportDetails : Widget
{
    /// <summary>Soldier slots on a truck; the records of truck t, slot s are under 8t + s.</summary>
    public const int SlotsPerTruck = 8;

    private const int FallbackSoldierId = 1001;

    private readonly List<SoldierCell> soldierList = [];

    public IReadOnlyList<SoldierCell> Cells => soldierList;

    public bool ShowsNoSoldierTips => NoSoldierTips.ActiveSelf;

    /// <summary>Makes the eight cells.</summary>
    public void OnInit()
    {
        SoldierParent.DestroyChildren();
        soldierList.Clear();
        for (var slot = 0; slot < SlotsPerTruck; slot++)
        {
            var cell = SoldierCell.Create(CellHeadSize);
            cell.Node.SetParent(SoldierParent);
            soldierList.Add(cell);
        }
    }

    /// <summary>Fills the cells of truck <paramref name="idx"/> from a side's soldier records.</summary>
    public void upViewByData(
        int idx,
        BattleReportDetailsTagType type,
        IReadOnlyDictionary<int, StatisticsData> soldieData
    )
    {
        var shown = 0;
        for (var slot = 0; slot < soldierList.Count; slot++)
        {
            var cell = soldierList[slot];
            if (!soldieData.TryGetValue(SlotsPerTruck * idx + slot, out var record))
            {
                cell.Node.SetActive(false);
                continue;
            }
            cell.Node.SetActive(true);
            shown++;
            cell.Fill(record, type);
        }
        NoSoldierTips.SetActive(shown == 0);
    }

    /// <summary>A soldier slot: portrait, level, figure and the colour band of the figure.</summary>
    public sealed class SoldierCell : Widget
    {
        private Label tagNumText = null!;
        private Image tagNumColor = null!;
        private ReportUnitHead soldier = null!;

        public string Figure => tagNumText.Text;

        public Color Band => tagNumColor.Color;

        public bool IsGrey => soldier.img_head.Grey;

        public static SoldierCell Create(float size)
        {
            var cell = new SoldierCell();
            var band = Kit.Shape(Sprites.Rounded, Color.White).Stretched(new Insets(6, size + 4, 6, -18));
            cell.soldier = ReportUnitHead.Create(size, band.As(out cell.tagNumColor, "tagNumColor"));
            cell.soldier.Node.Named("soldier");
            Kit.Column(
                    gap: 22,
                    cell.soldier.Node,
                    Kit.Text(out cell.tagNumText, TextStyles.Caption, "tagNumText").FitWidth(size + 8)
                )
                .FitWidth()
                .Add(cell);
            return cell;
        }

        public void Fill(StatisticsData record, BattleReportDetailsTagType type)
        {
            var row = RowOf(record);
            var value = type.Of(record);
            tagNumText.Text = ReportNumbers.Plain(ReportNumbers.Rounded(value));
            soldier.img_head.SpriteName = row.HeadIcon;
            soldier.img_border.SpriteName = UIHelp.GetQualityKuangPath(row.Grade);
            tagNumColor.Color = ReportBands.ColorOf(value, type, isHero: false);
            soldier.ShowLevel(record.Level);
            soldier.ShowFallen(record.LeftCnt == 0);
        }

        /// <summary>The soldier's row, or the stand-in's when the table has none.</summary>
        public static EntityData_SoldierCfg RowOf(StatisticsData record) =>
            EntityData_SoldierCfgMgr.Instance.GetDataByID(record.SoldierID)
            ?? EntityData_SoldierCfgMgr.Instance[FallbackSoldierId];
    }
}
