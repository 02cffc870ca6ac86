using RacketRoad.Game.Data;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>The boxes of one kind. Only the first runs its timer; the next starts when it is opened.</summary>
/// <param name="boxes">The save record's own list.</param>
/// <param name="storeAd">Writes the advertisement counter into the save record.</param>
/// <param name="openingTime">The column of the BoxTime sheet for this kind.</param>
public sealed class BoxQueue(
    List<StageBox> boxes,
    StageBoxAd ad,
    Action<StageBoxAd> storeAd,
    Func<EntityData_BoxTimeCfg, string> openingTime
)
{
    public IReadOnlyList<StageBox> Boxes => boxes;

    /// <summary>The advertisement speed-ups of the day of its stamp.</summary>
    public StageBoxAd Ad { get; private set; } = ad;

    /// <summary>Seconds until the first box opens for free; 0 when it is ready, or there is none.</summary>
    public int SecondsLeft => boxes.Count > 0 ? Math.Max(0, boxes[0].OpenStamp - Now) : 0;

    public bool IsReady => boxes.Count > 0 && SecondsLeft == 0;

    private static int Now => (int)TimeTool.GetTimeStamp();

    public void Add(int count)
    {
        var stage = GameDataMgr.Instance.PlayerData.Stage;
        var rows = EntityData_BoxTimeCfgMgr.Instance.Rows;
        var seconds = StringExt.Convert2Int(
            openingTime(rows.TakeWhile(row => row.Level <= stage).LastOrDefault() ?? rows[0])
        );
        for (var i = 0; i < count; i++)
        {
            boxes.Add(new StageBox(OpenStamp: 0, seconds, IsVip: false));
            if (boxes.Count == 1)
                StartTimer(seconds);
        }
        Save();
    }

    /// <summary>Removes the opened first box and starts the next.</summary>
    public void DeductNum()
    {
        boxes.RemoveAt(0);
        if (boxes.Count > 0)
            StartTimer(boxes[0].BoxTime);
        Save();
    }

    public void DeductTime(int seconds)
    {
        if (boxes.Count == 0)
            return;
        boxes[0] = boxes[0] with { OpenStamp = boxes[0].OpenStamp - seconds };
        Save();
    }

    public void AddAdCount() => SetAdCount(Ad.AdCnt + 1);

    public void ResetAd() => SetAdCount(0);

    /// <summary>
    /// Scales a running timer by the VIP factor, once. Without a VIP nothing is marked, so that a later VIP still counts.
    /// </summary>
    public void ApplyVipFactor()
    {
        if (boxes is [{ IsVip: false } head, ..] && head.OpenStamp > Now)
            StartTimer(head.OpenStamp - Now);
        Save();
    }

    private void StartTimer(int seconds)
    {
        var factor = Offered.Get<IVipSubscription>().BoxTimeFactor;
        boxes[0] = boxes[0] with { OpenStamp = Now + StringExt.Convert2Int(factor * seconds), IsVip = factor != 1 };
    }

    private void SetAdCount(int count)
    {
        Ad = new StageBoxAd(Now, count);
        Save();
    }

    private void Save()
    {
        storeAd(Ad);
        GameDataMgr.Instance.SaveData();
    }
}
