using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Events;

/// <summary>
/// The wheel that runs when the model is built, or an empty one when none does.
/// All lasting state lies in the save record, so a model can be built anew at any time.
/// </summary>
public sealed partial class LuckyWheelData
{
    public const int DrawTicket = ConstValue.ItemRaffkeTicket;

    private const int MultiSpin = 5;

    private readonly EntityData_LuckywheelCfg wheel = new();

    /// <summary>Spins by the start of their day, over all wheels.</summary>
    private readonly Dictionary<int, int> drawCount = [];

    /// <summary>This wheel's chest states by threshold.</summary>
    private readonly Dictionary<int, int> boxState = [];

    public LuckyWheelData(SaveData saveData)
    {
        if (RunningWheel is not { } wheel)
            return;
        this.wheel = wheel;
        InitTreasure();
        InitRewards();
        var saved = saveData.Part<EventsSave>();
        drawCount = saved.LuckyDrawCount;
        saved.LuckyBoxState.TryAdd(Id, []);
        boxState = saved.LuckyBoxState[Id];
        UpdateTreasureState(needSave: false);
    }

    /// <summary>0 while no wheel runs.</summary>
    public int Id => wheel.ID;

    /// <summary>Spins allowed a day.</summary>
    public int MaxDraw => wheel.Rewardtimelimit;

    public List<LuckyWheelReward> WheelRewards { get; private set; } = [];
    public List<BoxTreasureItem> BoxTreasures { get; private set; } = [];

    private static GameDataMgr Hub => GameDataMgr.Instance;
    private static int Today => DayOf(TimeTool.GetTimeStamp());

    private static EntityData_LuckywheelCfg? RunningWheel =>
        Hub.IsFunctionUnlock(UnlockFunKey.Activity) ? Hub.ActivityData.GetCurrentLWCfg() : null;

    /// <summary>The id of the wheel that runs now, or -1.</summary>
    public static bool GetLuckyWheelId(out int id)
    {
        var wheel = RunningWheel;
        id = wheel?.ID ?? -1;
        return wheel is not null;
    }

    public int GetCurrentDrawTicket() => (int)Hub.ItemListData.GetItemNum(DrawTicket);

    public int GetCurrentHero() => wheel.HeroReward;

    /// <summary>Today's spins.</summary>
    public int GetDrawCount() => RunningWheel is null ? 0 : drawCount.GetValueOrDefault(Today);

    /// <summary>
    /// The spins made on this event's days. Reading it takes nothing away: the home screen and every panel read it on
    /// each refresh, so tickets that it cleared before the wheel's first spin would vanish before they could be spent.
    /// </summary>
    public int GetAllDrawCount() =>
        RunningWheel is { } wheel
            ? drawCount
                .Where(day => day.Key >= DayOf(wheel.StartTime) && day.Key <= wheel.EndTime)
                .Sum(day => day.Value)
            : 0;

    /// <summary>The cost of one spin or of five: in tickets when there are enough, else in gems.</summary>
    public int GetConsume(bool isOne, out bool useTicket)
    {
        var spins = isOne ? 1 : MultiSpin;
        useTicket = GetCurrentDrawTicket() >= spins;
        if (useTicket)
            return spins;
        if (!isOne)
            return wheel.FiveConsecutiveDrawsPrice;
        if (GetDrawCount() > 0)
            return wheel.SingleDrawPrice;
        return Today == DayOf(wheel.StartTime) ? wheel.ActivitySingleDrawPrice : wheel.FirstSingleDrawPrice;
    }

    /// <summary>Whether that many spins are still allowed today; if not, the text that says why.</summary>
    public bool CanDraw(int times, out string error)
    {
        if (RunningWheel is null)
            error = Loc.Get(Texts.UITurnplate.NotRunning);
        else
            error = HasSpinsLeft(times) ? "" : Loc.Get(Texts.UITurnplate.Tips6);
        return error.Length == 0;
    }

    /// <summary>Makes spins that the caller has paid for, and gives the slots won.</summary>
    public bool Draw(int times, out List<int> result)
    {
        result = [];
        if (!HasSpinsLeft(times))
            return false;
        for (var spin = 1; spin <= times; spin++)
            result.Add(GetAlllDrawCount(RandowReward(), spin));
        drawCount[Today] = drawCount.GetValueOrDefault(Today) + times;
        UpdateTreasureState(needSave: true);
        return true;
    }

    /// <summary>One slot, picked by weight.</summary>
    public int RandowReward() =>
        WheelRewards.Count == 0
            ? 0
            : NumberUtil.GetObjectByWeight(
                WheelRewards.ConvertAll(slot => slot.Chance),
                [.. Enumerable.Range(0, WheelRewards.Count)]
            );

    /// <summary>Certain spins of a player's life land on a fixed slot; the others keep the slot picked.</summary>
    /// <param name="timesOffset">Which spin of the batch this is, from 1; the day's count is raised after the batch.</param>
    public int GetAlllDrawCount(int rewardid, int timesOffset) =>
        ConstKey.LuckyWheelSpecial.Row().MapValues.GetValueOrDefault(drawCount.Values.Sum() + timesOffset, rewardid);

    public void UpdateTreasureState(bool needSave)
    {
        var total = GetAllDrawCount();
        foreach (var chest in BoxTreasures)
        {
            var saved = (BoxTreasureState)boxState.GetValueOrDefault(chest.Press);
            SetState(chest, saved == BoxTreasureState.NotGet && total >= chest.Press ? BoxTreasureState.CanGet : saved);
        }
        if (needSave)
            Hub.SaveData();
    }

    /// <summary>Claims the reached chest of that threshold.</summary>
    public bool GetTreasureAward(int press)
    {
        var isReached = (BoxTreasureState)boxState.GetValueOrDefault(press) == BoxTreasureState.CanGet;
        if (!isReached || BoxTreasures.Find(chest => chest.Press == press) is not { } chest)
            return false;
        SetState(chest, BoxTreasureState.Got);
        Hub.ItemListData.AddItemNum(chest.Id, chest.Num, "luckywheel_treasure_award");
        ZetSdk.LogEvent("boxFiveLuckyWheel", ("idoutput", press));
        Hub.SaveData();
        return true;
    }

    /// <summary>The threshold that the progress bar counts towards.</summary>
    public int GetMaxTreasurePressInNotGet()
    {
        var total = GetAllDrawCount();
        return BoxTreasures.Find(chest => chest.Press > total)?.Press ?? MaxDraw;
    }

    /// <summary>The slots: item id, count and weight.</summary>
    private void InitRewards() =>
        WheelRewards = Entries(wheel.Rewards, 3).ConvertAll(slot => new LuckyWheelReward(slot[0], slot[1], slot[2]));

    /// <summary>The milestone chests: one per threshold, each with an item id and count.</summary>
    private void InitTreasure() =>
        BoxTreasures = [
            .. wheel.RewardsTimes.Zip(
                Entries(wheel.BoxReward, 2),
                (press, box) => new BoxTreasureItem(press, box[0], box[1])
            ),
        ];

    // The server writes these texts; an entry short of numbers is left off the wheel rather than break it.
    private List<int[]> Entries(string text, int numbers)
    {
        var entries = ItemRows.ParseEntries(text);
        if (entries.RemoveAll(entry => entry.Length < numbers) > 0)
            Log.Warning($"Lucky wheel {wheel.ID} has entries of fewer than {numbers} numbers in \"{text}\".");
        return entries;
    }

    private static int DayOf(long time) => (int)(time - time % TimeTool.Day);

    private bool HasSpinsLeft(int times) => MaxDraw - drawCount.GetValueOrDefault(Today) >= times;

    private void SetState(BoxTreasureItem chest, BoxTreasureState state)
    {
        chest.State = state;
        boxState[chest.Press] = (int)state;
    }
}
