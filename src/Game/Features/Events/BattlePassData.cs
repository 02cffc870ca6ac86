using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Events;

/// <summary>The two rewards of a battle-pass level.</summary>
public enum PassTrack
{
    Free = 1,
    Premium = 2,
}

/// <summary>
/// The battle pass of one season: medals raise its level, and each level has a free and a premium reward.
/// It works on the save record itself, so there is no unloaded state that could be saved over the stored pass.
/// </summary>
public sealed class BattlePassData(EventsSave record)
{
    private const int SeasonSeconds = 14 * TimeTool.Day;
    private const int ExpWithoutLevels = 15;
    private const int Claimed = 2;

    /// <summary>The season of the levels held; 0 until the pass has been initialised in this run.</summary>
    public int CurSeasonID { get; private set; }

    public int Level
    {
        get => record.BrontaPassLevel;
        private set => record.BrontaPassLevel = value;
    }

    /// <summary>Medals towards the next level.</summary>
    public int Exp
    {
        get => record.BrontaMedels;
        private set => record.BrontaMedels = value;
    }

    /// <summary>The premium pass was bought for this season.</summary>
    public bool IsVIP => record.BrontaPassPurchased;

    /// <summary>The level that the player last saw, from which the screens animate.</summary>
    public int LastLevel
    {
        get => record.LastBattlePassLevel;
        set => record.LastBattlePassLevel = value;
    }

    /// <summary>The season's levels by number, ascending.</summary>
    public Dictionary<int, BattlePassItem> ItemDictionary => record.BrontaPassItem;

    public int MaxLevel => ItemDictionary.Count;

    private static GameDataMgr Hub => GameDataMgr.Instance;
    private static LoginData Login => Hub.LoginData;

    /// <summary>Continues the saved pass if it is of the sign-in's season, and starts afresh otherwise.</summary>
    public void InitData()
    {
        // Before a sign-in the season is unknown, which is no reason to give up the saved one.
        if (record.Season != Login.SeasonID && Login.SeasonID != 0)
            StartSeason();
        else
            ReadLocalData();
        if (Login.SeasonID != 0 && record.BrontaPassPurchasedUnseasoned)
        {
            // The saved season was the sign-in's own, so the pass bought for it is kept as it is.
            record.BrontaPassPurchasedUnseasoned = false;
            SaveData();
        }
    }

    /// <summary>Takes up the saved pass, building its levels if it was saved without them.</summary>
    public void ReadLocalData()
    {
        CurSeasonID = record.Season;
        if (MaxLevel > 0)
            return;
        CreateItems();
        if (MaxLevel == 0)
            return;
        foreach (var item in ItemDictionary.Values)
        {
            var claims = record.BrontaPassReward.GetValueOrDefault(item.Level);
            (item.IsReceive1, item.IsReceive2) = (claims.Claim1 != 0, claims.Claim2 != 0);
        }
        SaveData();
    }

    /// <summary>Rolls over to the next season without asking the server. Unclaimed rewards are lost.</summary>
    public void RefreshSeason()
    {
        Login.SeasonID++;
        Login.EndTime += SeasonSeconds;
        StartSeason();
        ListenerType.OnUpdateSeason.Fire();
    }

    /// <summary>Starts as many seasons as have ended since the sign-in's, once a sign-in has named one.</summary>
    public void RollOverEndedSeasons()
    {
        while (Login.SeasonID != 0 && Login.EndTime > 0 && IsSeasonFinish())
            RefreshSeason();
    }

    /// <summary>Also true while no sign-in has succeeded.</summary>
    public bool IsSeasonFinish() => TimeTool.GetTimeStamp() >= Login.EndTime;

    /// <summary>Adds medals. At the top level the bar stays full and the surplus is dropped.</summary>
    public void AddExp(int expNum, bool playEffect) => Advance(levels: 0, expNum, playEffect);

    public void LevelUp(int levels) => Advance(levels, medals: 0, playEffect: true);

    /// <summary>The medals it takes to leave a level; a negative one stands for the current level.</summary>
    public int GetNextLvExp(int level = -1)
    {
        var next = Math.Min((level < 0 ? Level : level) + 1, MaxLevel);
        return ItemDictionary.GetValueOrDefault(next)?.Exp ?? ExpWithoutLevels;
    }

    /// <summary>The lowest reached level that still has a reward to take, or 0.</summary>
    public int GetAvailableLv() =>
        ItemDictionary
            .Values.TakeWhile(item => item.Level <= Level)
            .FirstOrDefault(item => !item.IsReceive1 || (IsVIP && !item.IsReceive2))
            ?.Level
        ?? 0;

    /// <summary>Whether a level up to this one has a reward to take: its free one, or its premium one once bought.</summary>
    public bool HasRewardWaitingUpTo(int level) =>
        ItemDictionary.Values.Any(item => item.Level <= level && (!item.IsReceive1 || (IsVIP && !item.IsReceive2)));

    public List<BattlePassItem> GetBattlePassItems() => [.. ItemDictionary.Values];

    /// <summary>The first item of a level's reward, or 0.</summary>
    public int GetAwardId(int level, PassTrack track) =>
        ItemDictionary.TryGetValue(level, out var item) ? RewardOf(item, track).FirstOrDefault() : 0;

    /// <summary>Grants one reward. The caller has checked that it is reached, paid for and unclaimed.</summary>
    public List<ItemData> ReceiveAward(int level, PassTrack track)
    {
        List<ItemData> granted = [];
        if (ItemDictionary.TryGetValue(level, out var item))
        {
            item.IsReceive1 |= track == PassTrack.Free;
            item.IsReceive2 |= track != PassTrack.Free;
            foreach (var pair in RewardOf(item, track).Chunk(2).Where(pair => pair.Length == 2).Take(2))
                granted.AddRange(Hub.ItemListData.AddItemNum(pair[0], pair[1], "battlepass_reward"));
            SaveData();
        }
        ListenerType.OnGetBattlePassItem.Fire(GetAvailableLv());
        ZetSdk.LogEvent(
            "claimPassReward",
            ("level", Hub.PlayerData.Stage),
            ("passLevel", Level),
            ("purchased", IsVIP ? 1 : 0)
        );
        return granted;
    }

    public void BuyVip()
    {
        InitData();
        record.BrontaPassPurchased = true;
        record.BrontaPassPurchasedUnseasoned |= Login.SeasonID == 0;
        Offered.Get<IArenaTickets>().AddPremiumPassTickets();
        SaveData();
        ListenerType.OnBuyBattlePassVip.Fire();
    }

    public void SaveData()
    {
        record.BrontaPassReward = ItemDictionary.Values.ToDictionary(
            item => item.Level,
            item => new RewardSaveState(item.IsReceive1 ? Claimed : 0, item.IsReceive2 ? Claimed : 0)
        );
        Hub.SaveData();
    }

    private static List<int> RewardOf(BattlePassItem item, PassTrack track) =>
        track == PassTrack.Free ? item.FreeItem : item.PayItem;

    private void StartSeason()
    {
        CurSeasonID = record.Season = Login.SeasonID;
        Level = Exp = 0;
        // A pass paid for before any sign-in is the pass of the first season that a sign-in names.
        record.BrontaPassPurchased = record.BrontaPassPurchasedUnseasoned;
        record.BrontaPassPurchasedUnseasoned = false;
        CreateItems();
        SaveData();
    }

    private void CreateItems() =>
        record.BrontaPassItem = Hub
            .ActivityData.GetBattlePassLevelCfgs()
            .Values.Where(row => row.Season == CurSeasonID)
            .DistinctBy(row => row.Level)
            .ToDictionary(
                row => row.Level,
                row => new BattlePassItem
                {
                    Id = row.ID,
                    Level = row.Level,
                    Exp = row.Exp,
                    IsSpItem = row.IsSpecial,
                    FreeItem = [.. row.Award1],
                    PayItem = [.. row.Award2],
                }
            );

    private void Advance(int levels, int medals, bool playEffect)
    {
        // Medals won after the season's end belong to the next one, which begins here rather than at the home
        // screen's next look, with no medal lost in between.
        RollOverEndedSeasons();
        if (IsSeasonFinish())
            return;
        InitData();
        Level = Math.Min(Level + levels, MaxLevel);
        Exp += medals;
        while (Level < MaxLevel && Exp >= GetNextLvExp())
        {
            Exp -= GetNextLvExp();
            Level++;
            ZetSdk.LogEvent("brontaPassLevelUp", ("level", Hub.PlayerData.Stage), ("passLevel", Level));
        }
        Exp = Math.Min(Exp, GetNextLvExp());
        SaveData();
        if (playEffect)
            ListenerType.OnAddBattlePassExp.Fire(Level, Exp);
    }
}
