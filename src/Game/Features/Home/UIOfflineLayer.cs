/*
 * Works out and pays the earnings of the time away. OnShow finds the bracket for the player's
 * stage, multiplies its hourly rates by the idle hours and keeps the result in earned;
 * CollectIdleReward pays exactly that, restarts the idle clock and closes. Closing by the button
 * or the backdrop pays nothing and leaves the clock alone. Brackets are looked up by id, with key
 * + 1 and key + 2 as the next two, so ids must be consecutive and rise with the stage.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home;

/// <summary>The safe: pays what the gang earned while the player was away.</summary>
public sealed partial class UIOfflineLayer : UIPanel
{
    private const string Source = "offline_reward";

    /// <summary>The next bracket's rates stand closer together when there are three of them.</summary>
    private const float NextGap = 100,
        NextGapWithHonor = 66;

    /// <summary>
    /// Used when no row has the key, as with an empty table.
    /// </summary>
    private static readonly Earnings FallbackRates = new(100, 100, 0);

    private Earnings earned;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The id of the last bracket that the stage has reached; the first also covers the stages below it.</summary>
    public static int GetOfflineAwardKey(int stage)
    {
        // With ids 0, 1, 2 at stages 5, 10, 20, stage 12 finds id 2 ahead and gives 1. Stage 3
        // finds id 0 ahead and Math.Max keeps the result at 0; stage 25 finds none ahead and takes
        // the last id. An empty table gives 0.
        var rows = EntityData_OfflineAwardCfgMgr.Instance.Rows;
        return rows.FirstOrDefault(row => row.Stage > stage) is { } ahead
            ? Math.Max(0, ahead.ID - 1)
            : rows.LastOrDefault()?.ID ?? 0;
    }

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnCollect, CollectIdleReward);
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnInfo, () => PanelTips.SetActive(!PanelTips.ActiveSelf));
    }

    protected override void OnShow()
    {
        PanelTips.SetActive(false);
        TextTipsDes.Bind(Offered.Get<IVipSubscription>().IsSubscribed ? Texts.UIOffline.VIPtips : Texts.UIOffline.Tips);
        var key = GetOfflineAwardKey(Hub.PlayerData.Stage);
        var rates = Bracket(key) is { } row ? RatesOf(row) : FallbackRates;
        var hours = Hub.CalculateIdleRewardTime() / (float)TimeTool.Hour;
        // The casts drop the fraction: 2.5 hours at 33 an hour is 82.5 and pays 82.
        earned = new Earnings((int)(hours * rates.Cash), (int)(hours * rates.Gems), (int)(hours * rates.Honor));

        Write(amounts, earned, suffix: "");
        Write(hourly, rates, suffix: "/H");
        ContentHonor.SetActive(rates.Honor > 0);
        ShowNext(Bracket(key + 1), Bracket(key + 2));
    }

    private static EntityData_OfflineAwardCfg? Bracket(int key) =>
        EntityData_OfflineAwardCfgMgr.Instance.GetDataByID(key);

    private static Earnings RatesOf(EntityData_OfflineAwardCfg row) => new(row.Cash, row.Gem, row.Honor);

    private static void Write(Label[] labels, Earnings values, string suffix)
    {
        // Zip pairs by position, so this order must match the label arrays.
        foreach (var (label, value) in labels.Zip([values.Cash, values.Gems, values.Honor]))
            label.Text = NumberUtil.UnitFormat(value) + suffix;
    }

    /// <summary>
    /// Three cases: no next bracket, a last one named by its own stage, or a range such as 10 - 20
    /// from the stages of both.
    /// </summary>
    private void ShowNext(EntityData_OfflineAwardCfg? next, EntityData_OfflineAwardCfg? afterNext)
    {
        PanelReward.SetActive(next is not null);
        if (next is null)
        {
            TextNext.Bind(Texts.UIOfflineLayer.Coming);
            return;
        }
        Write(nextHourly, RatesOf(next), suffix: "/H");
        ImageNextHonor.SetActive(next.Honor > 0);
        PanelReward.Require<LinearLayout>().Gap = next.Honor > 0 ? NextGapWithHonor : NextGap;
        if (afterNext is null)
            TextNext.Bind(Texts.UIOffline.NextStageMax, next.Stage);
        else
            TextNext.Bind(Texts.UIOffline.NextStage, $"{next.Stage} - {afterNext.Stage}");
    }

    private void CollectIdleReward()
    {
        UIHelp.AddMoney(earned.Cash, from: Source);
        UIHelp.AddGem(earned.Gems, from: Source);
        UIHelp.AddHonor(earned.Honor, from: Source);
        // Stamped before the event fires, so listeners that work out the idle time again start
        // from now.
        Hub.PlayerData.IdleRewardReceivedTime = TimeTool.GetTimeStamp();
        ListenerType.OnRefreshOfflineReward.Fire();
        Hub.DailyQuestData.UpdateState(QuestType.Offline, earned.Cash);
        ZetSdk.LogEvent(
            "playerClaimSafe",
            ("level", Hub.PlayerData.Stage),
            ("diamond", earned.Gems),
            ("cash", earned.Cash)
        );
        CloseSelf();
    }

    private readonly record struct Earnings(int Cash, int Gems, int Honor);
}
