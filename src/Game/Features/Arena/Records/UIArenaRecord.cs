using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena.Cards;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena.Records;

public sealed record UIArenaRecordData : IOpenData<UIArenaRecord>;

/// <summary>
/// The player's recent arena fights, newest first, attacks made and suffered. Opening it marks them all seen; a lost
/// fight not yet avenged offers a revenge.
/// </summary>
public sealed partial class UIArenaRecord : UIPanel<UIArenaRecordData>
{
    private List<ArenaRecord> infList = [];

    private static ArenaData Arena => ArenaData.Instance;

    /// <summary>The rows shown, newest first.</summary>
    public IReadOnlyList<RecordItem> Rows =>
        [.. ScrollPanel.Content.Children.Select(child => child.Get<RecordItem>()!)];

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, OnBtnClose);
        UIHelp.OnBtnClick(Bg, OnBtnClose);
    }

    protected override void OnShow() => InitPanel();

    public void InitPanel()
    {
        ScrollPanel.Content.DestroyChildren();
        EmptyMark.SetActive(false);
        ShowLoadingMark(true);
        Arena.GetArenaRecord(UpdateList);
        Panels.GetPanel<UIArena>()?.ShowHistoryDot(false);
    }

    public void UpdateList(List<ArenaRecord>? recordList)
    {
        if (!this.Exists())
            return;
        ShowLoadingMark(false);
        if (recordList is null)
            return;
        infList = [.. recordList.OrderByDescending(record => record.Time)];
        ScrollPanel.Content.DestroyChildren();
        foreach (var record in infList)
        {
            var row = RecordItem.Create();
            ScrollPanel.Content.AddChild(row.Node);
            InitRecordItem(row, record);
        }
        EmptyMark.SetActive(infList.Count == 0);
        // The dialog is as tall as its fights, up to the height from which the list scrolls.
        ScrollPanel.FitRows(LeastListHeight, MostListHeight);
        // Seen in the server's order, attacks and defences alike.
        Arena.MarkRecordsSeen(recordList);
    }

    private void InitRecordItem(RecordItem row, ArenaRecord record) =>
        row.Fill(
            record,
            !record.IsWin && getIsRevenge(record),
            () =>
            {
                Arena.ChangeToEnemyPlayerInfo(record);
                OnBtnRevenge(record.PlayerID);
            },
            () => OnClickItem(record)
        );

    /// <summary>A loss may be avenged until the list holds a later win against the same player.</summary>
    public bool getIsRevenge(ArenaRecord record) =>
        !infList.Any(other => other.PlayerID == record.PlayerID && other.Time > record.Time && other.IsWin);

    public void OnClickItem(ArenaRecord record) =>
        Panels.OpenPanel(new UIArenaPlayerInfoDialogData { PlayerId = record.PlayerID });

    public void OnBtnRevenge(string PlayerID)
    {
        if (Arena.GetTicketNum() < 1)
        {
            UIHelp.Toast(Texts.UIArena.TicketNotEnough);
            return;
        }
        Panels.OpenPanel(
            new UIArenaMatchingDialogData { closeCall = () => Arena.GetEnemyTeamInfo(PlayerID, 0, OnTeam, "") }
        );
    }

    /// <summary>The rival's team came: the revenge is set up; the ticket goes when the player presses Fight.</summary>
    private void OnTeam(ArenaTeamInfo team, PlatFormData? robot)
    {
        try
        {
            BattleModes.Instance.Get<ArenaMode>().Enter(team.Heroes, team.Soldier, robot);
            Panels.ClosePanel<UIArenaRecord>();
            Offered.Get<IHomeScreen>().Hide();
            ZetSdk.LogEvent("Revenge");
        }
        catch (Exception failure)
        {
            Log.Error($"The revenge could not be set up: {failure}");
            Panels.ClosePanel<UIArenaRecord>();
            Panels.ClosePanel<UIArenaMatchingDialog>();
            Panels.OpenPanel<UIArena>();
        }
    }

    public void ShowLoadingMark(bool isShow) => LoadingMark.SetActive(isShow);

    public void OnBtnClose()
    {
        ShowLoadingMark(false);
        CloseSelf();
    }
}
