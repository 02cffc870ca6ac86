namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>The colours that grade a report's figures, from the thresholds of the DataLevel sheet.</summary>
public static class ReportBands
{
    /// <summary>From green, the least, to red, the most.</summary>
    public static readonly IReadOnlyList<Color> Colors =
    [
        Color.Hex("#13BB27"),
        Color.Hex("#5CE011"),
        Color.Hex("#B0EA06"),
        Color.Hex("#F9F917"),
        Color.Hex("#FFBF13"),
        Color.Hex("#F77B06"),
        Color.Hex("#E01119"),
    ];

    /// <summary>The plates behind the places of the ranked rows: first, second, third, and all below.</summary>
    public static readonly IReadOnlyList<Color> RankColors =
    [
        Color.Hex("#FFC044"),
        Color.Hex("#BFBFBF"),
        Color.Hex("#C89F7E"),
        Color.Hex("#7E98B3"),
    ];

    /// <summary>
    /// The band of a figure: that of the highest row whose threshold it reaches, or the first band when it reaches
    /// none. Rows are taken by id from the last down, as the sheet's ids run from 1 to its row count.
    /// </summary>
    public static int IndexOf(float value, BattleReportDetailsTagType type, bool isHero)
    {
        var sheet = EntityData_DataLevelCfgMgr.Instance;
        for (var id = sheet.Rows.Count; id >= 1; id--)
        {
            if (sheet.GetDataByID(id) is not { } row || Threshold(row, type, isHero) is not { } threshold)
                continue;
            if (threshold <= value)
                return Math.Clamp(row.QuestNo - 1, 0, Colors.Count - 1);
        }
        return 0;
    }

    public static Color ColorOf(float value, BattleReportDetailsTagType type, bool isHero) =>
        Colors[IndexOf(value, type, isHero)];

    public static Color RankColor(int index) => RankColors[Math.Min(index, RankColors.Count - 1)];

    private static float? Threshold(EntityData_DataLevelCfg row, BattleReportDetailsTagType type, bool isHero) =>
        (type, isHero) switch
        {
            (BattleReportDetailsTagType.Damage, true) => row.HeroHarmValue,
            (BattleReportDetailsTagType.Injured, true) => row.HeroDefValue,
            (BattleReportDetailsTagType.Cure, true) => row.HeroHealValue,
            (BattleReportDetailsTagType.Damage, false) => row.SoldierHarmValue,
            (BattleReportDetailsTagType.Injured, false) => row.SoldierDefValue,
            (BattleReportDetailsTagType.Cure, false) => row.SoldierHealValue,
            _ => null,
        };
}
