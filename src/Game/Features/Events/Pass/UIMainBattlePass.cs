using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Pass;

/// <summary>
/// The pass on the home map: its level and medals, a mark while a reward waits, and the door to the pass screen. It
/// waits for the season after start-up, and it is where the season rolls over while the game runs.
/// </summary>
public sealed partial class UIMainBattlePass : Widget
{
    /// <summary>How long the widget waits for the server's levels before it starts the season with those at hand.</summary>
    private const float ReplyWaitSeconds = 5;

    private const float Width = 184;

    private bool isLoading = true;

    /// <summary>The medals and level shown.</summary>
    public (int Exp, int Level) Shown { get; private set; }

    /// <summary>The button that the player taps: the claim mark's while a reward waits.</summary>
    public Button Entry => ReceiveMark.Node.ActiveSelf ? ReceiveMark : PanelBattlePass;

    private static BattlePassData Pass => GameDataMgr.Instance.BattlePassData;

    public static UIMainBattlePass Create()
    {
        var widget = new UIMainBattlePass();
        return widget.Layout().Named(nameof(UIMainBattlePass)).Add(widget);
    }

    protected override void OnCreate()
    {
        ListenerType.OnAddBattlePassExp.Listen(this, (_, _) => UpdatePanel());
        ListenerType.OnGetBattlePassItem.Listen(this, _ => UpdatePanel());
        ListenerType.OnBuyBattlePassVip.Listen(this, UpdatePanel);
        ListenerType.OnUpdateSeason.Listen(this, UpdatePanel);
        UIHelp.OnBtnClick(PanelBattlePass, OnBtnOpenBattlePass);
        UIHelp.OnBtnClick(ReceiveMark, OnBtnOpenBattlePass);
        UIHelp.OnBtnClick(BtnBar, OnBtnOpenBattlePass);
    }

    protected override void OnEnable()
    {
        PanelBattlePass.Interactable = true;
        StartRoutine(InitBattlePassData());
    }

    private IEnumerable<Wait> InitBattlePassData()
    {
        ShowLoading();
        var login = GameDataMgr.Instance.LoginData;
        while (login.SeasonID == 0)
            yield return Wait.Frame;
        if (Pass.CurSeasonID == 0 && Hub.GetSaveData().Part<EventsSave>().Season == login.SeasonID)
            Pass.ReadLocalData();
        var waited = 0f;
        while (Pass.CurSeasonID == 0)
        {
            waited += Time.Delta;
            if (waited >= ReplyWaitSeconds)
                Pass.InitData();
            else
                yield return Wait.Frame;
        }
        isLoading = false;
        UpdatePanel();
    }

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private void ShowLoading()
    {
        isLoading = true;
        LoadingMark.SetActive(true);
        bar.Node.SetActive(false);
        Waiting.SetActive(true);
        ReceiveMark.Node.SetActive(false);
        PanelBattlePass.Node.SetActive(true);
    }

    /// <summary>Shows the pass as it stands, and checks the season's end once a second from a second on.</summary>
    public void UpdatePanel()
    {
        if (isLoading)
            return;
        Shown = (Pass.Exp, Pass.Level);
        bar.Node.SetActive(true);
        LoadingMark.SetActive(false);
        Waiting.SetActive(false);
        bar.Draw(Pass.Level, Pass.Exp, Pass.GetNextLvExp(Pass.Level), Pass.MaxLevel);
        var waiting = Pass.HasRewardWaitingUpTo(Pass.Level);
        ReceiveMark.Node.SetActive(waiting);
        PanelBattlePass.Node.SetActive(!waiting);
        CancelInvoke();
        InvokeRepeating(SeasonTimeCountDown, 1, 1);
    }

    /// <summary>One season a second, until the season's end lies ahead.</summary>
    private void SeasonTimeCountDown()
    {
        if (TimeTool.GetTimeStamp() < GameDataMgr.Instance.LoginData.EndTime)
            return;
        Pass.RefreshSeason();
        UpdatePanel();
    }

    private void OnBtnOpenBattlePass()
    {
        if (isLoading)
            return;
        ZetSdk.LogEvent("playerClickEntrance", ("entrance", 7), ("level", Hub.PlayerData.Stage));
        UILoadManager.Instance.OpenPanel<UIBattlePass>();
    }
}
