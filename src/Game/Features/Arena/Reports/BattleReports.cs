using RacketRoad.Game.Services;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>The battle report, offered to the result screens of other battles.</summary>
public sealed class BattleReports : IBattleReports
{
    public void OpenBossReport() =>
        UILoadManager.Instance.OpenPanel(new UIArenaBattleReportDialogData { IsBoss = true });
}
