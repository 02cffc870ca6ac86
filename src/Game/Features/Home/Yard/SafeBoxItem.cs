/*
 * Shows how full the safe is by turning the collected idle time into a level and making just that
 * look visible. The level is worked out anew on enabling, on a refresh of the offline reward and
 * on a switch to the map tab. Each of these also starts a short timer, after which the tutorial
 * step for the safe may open. The guide's button runs the same click handler that logs the tap and
 * opens the reward panel.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>The safe in the yard, which fills up with the idle reward.</summary>
/// <param name="fills">Its looks from empty to full: one more than there are thresholds.</param>
public sealed class SafeBoxItem(IReadOnlyList<Node> fills) : Component
{
    private const GuideNumber GuideIndex = GuideNumber.SafeBox;
    private const int GuideDelayMs = 100;

    public int FillLevel { get; private set; }

    public static void OnClick()
    {
        ZetSdk.LogEvent("playerClickSafe", ("level", Guide.Stage));
        UILoadManager.Instance.OpenPanel<UIOfflineLayer>();
    }

    protected override void OnCreate()
    {
        ListenerType.OnRefreshOfflineReward.Listen(this, OnInit);
        ListenerType.OnSelectedTab.Listen(
            this,
            tab =>
            {
                if (tab == TabToggles.TabMap)
                    OnInit();
            }
        );
    }

    protected override void OnEnable() => OnInit();

    private void OnInit()
    {
        var seconds = GameDataMgr.Instance.CalculateIdleRewardTime();
        // Counts the thresholds reached. With thresholds of 60, 120 and 300, for example, 150
        // seconds gives level 2 and so fills[2]; below 60 it is level 0.
        FillLevel = ConstValue.OfflineTimes.Count(threshold => seconds >= threshold);
        foreach (var (level, look) in fills.Index())
            look.SetActive(level == FillLevel);
        Timers.After(GuideDelayMs, ShowGuideUi);
    }

    private void ShowGuideUi()
    {
        // Tested when the timer fires, since the node may have gone or the tutorial moved on
        // during the delay.
        if (!IsLive || !Guide.IsDue(GuideIndex) || Guide.Stage is not (12 or 13))
            return;
        var place = Node.GetInParent<HomeYard>()!.OnPage(Node);
        UILoadManager.Instance.OpenPanel<UIGuide>(opened: guide =>
        {
            guide.Btn.Node.Size = new Vector2(350, 300);
            guide.GuideInit(
                new GuideStep(GuideIndex)
                {
                    BtnPos = place + new Vector2(20, 50),
                    InitPos = place + new Vector2(145, -100),
                    EndPos = place + new Vector2(0, 100),
                    Time = 0.28f,
                    BtnClickEvent = OnClick,
                }
            );
            if (guide.IsShowing)
                Guide.Tell(Texts.UIGuide.Story4, y: -250);
        });
    }
}
