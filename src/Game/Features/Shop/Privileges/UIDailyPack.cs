/*
 * Lists the daily packs and counts down to their renewal. Each showing subscribes to the events,
 * builds the rows and sets the countdown, and hiding undoes the subscriptions and stops any build
 * under way. InitView can be called at any time, by the event or by a new day, and restarts the
 * routine that spreads the rows over several steps. Rows are kept and reused between builds.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>The packs that renew at midnight UTC: one free for an advertisement, the others at a small price.</summary>
public sealed partial class UIDailyPack : UIPanel
{
    /// <summary>
    /// Grows to the largest number of packs shown so far; place i holds the row for the i-th pack
    /// on display, and spare rows are hidden, not removed.
    /// </summary>
    private readonly List<DailyPackItem> rows = [];
    private float timer;
    private Routine? building;

    private static DailyPackData Packs => GameDataMgr.Instance.DailyPackData;

    protected override void OnInit() => UIHelp.OnBtnClick(img_close, CloseSelf);

    protected override void OnShow()
    {
        ListenerType.OnInitDailyPackView.Listen(this, InitView);
        // Fired on the main bus when the game goes back home.
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        TopBarSlot.Instance.ShowPlayerLevel(false);
        TopBarSlot.Instance.Show();
        InitView();
        UpdateCountdown();
    }

    /// <summary>
    /// Stopping the build keeps it from going on behind a hidden panel, and OnShow starts a fresh
    /// one and subscribes again.
    /// </summary>
    protected override void OnHide()
    {
        building?.Stop();
        TopBarSlot.Instance.ShowPlayerLevel(true);
        EventBus.Forget(this);
    }

    protected override void FixedUpdate()
    {
        // Counts scaled time and starts again from zero, so the countdown renews a little more
        // than a second apart.
        timer += Time.Delta;
        if (timer <= 1)
            return;
        timer = 0;
        UpdateCountdown();
    }

    private void UpdateCountdown()
    {
        // Held at zero so that a passed renewal time never shows as negative; the label gets whole
        // hours, then the whole minutes beyond them.
        var left = Math.Max(0, Packs.GetDailyPackUpdateStamp() - TimeTool.GetTimeStamp());
        txt_time_num.Bind(Texts.UIDailyPack.RemainTime, left / TimeTool.Hour, left % TimeTool.Hour / TimeTool.Minute);
        // Rebuilds the list when the day has turned while the panel is open.
        if (Packs.IsNextDay())
            InitView();
    }

    private void InitView()
    {
        // Two builds at once would both write to rows and could create the same row twice, so the
        // earlier one ends first.
        building?.Stop();
        building = StartRoutine(Build());
    }

    private IEnumerable<Wait> Build()
    {
        // ToList fixes the selection for the whole routine, which runs over many steps while the
        // data may change.
        var shown = Packs.DailyItem.Values.Where(pack => pack.Row.IsOnline).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            DailyPackItem row;
            if (i < rows.Count)
            {
                yield return Wait.FixedStep;
                row = rows[i];
            }
            else
            {
                row = DailyPackItem.Create();
                packparent.AddChild(row.Node);
                rows.Add(row);
            }
            row.UpdateView(shown[i], shown[i].Row.Type == DailyPackItem.Paid ? Surface.Gold : Surface.Blue);
            row.Node.SetActive(true);
            UITweenAnim.ItemPopOut(row.Node);
            yield return Wait.FixedStep;
        }
        // If five rows exist and four packs are shown, the fifth is hidden here, once the others
        // are up to date.
        foreach (var extra in rows.Skip(shown.Count))
            extra.Node.SetActive(false);
    }
}
