using System.Runtime.CompilerServices;
using RacketRoad.Engine.Widgets.Typography;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>The tab buttons of the battle report's panels, whose plates the panels switch by the names "select" and "normal".</summary>
internal static class ReportTabs
{
    public const float Height = 96;

    /// <summary>A button of one figure, with its icon as the picture "icon".</summary>
    public static RectNode Figure(
        BattleReportDetailsTagType type,
        out Button button,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) => Tab(TextKey(type), type.Icon, out button, name);

    public static RectNode Tab(
        string key,
        string icon,
        out Button button,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Kit.Stack(
                Kit.Icon(Sprites.TabOff, Height).Stretched().Named("normal"),
                Kit.Icon(Sprites.TabOn, Height).Stretched().Named("select"),
                Caption(key, icon, TextStyles.Number)
            )
            .FillWidth()
            .Tall(Height)
            .Tappable(out button, name);

    public static RectNode Caption(string key, string icon, TextStyle style) =>
        Kit.Row(gap: 8, Kit.Icon(icon, 52).Named("icon"), Kit.Text(key, style)).FitWidth();

    public static string TextKey(BattleReportDetailsTagType type) =>
        type switch
        {
            BattleReportDetailsTagType.Injured => Texts.UIArenaBattleReport.Injured,
            BattleReportDetailsTagType.Cure => Texts.UIArenaBattleReport.Cure,
            _ => Texts.UIArenaBattleReport.Damage,
        };

    /// <summary>Shows a tab's "select" plate while it is chosen and its "normal" plate otherwise.</summary>
    public static void ShowSelected(RectNode button, bool selected)
    {
        button.Find("select")?.SetActive(selected);
        button.Find("normal")?.SetActive(!selected);
    }
}
