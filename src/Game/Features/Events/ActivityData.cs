using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Events;

/// <summary>
/// The timed events that the server has announced, kept in the save record so that they run offline too.
/// An event that has become current stays so until it ends, whatever the server sends meanwhile.
/// </summary>
public sealed class ActivityData(EventsSave record)
{
    public EntityData_CardMasterCfg? CurCardMasterCfg => record.CurCardMasterCfg;

    public EntityData_LuckywheelCfg? CurLuckyWheelCfg => record.CurLuckyWheelCfg;

    public List<EntityData_HeroIAPCfg>? CurHeroIAPList => record.CurHeroIAPList;

    /// <summary>The champion gift announced at this run's last sign-in.</summary>
    public GetChampionGiftResponse? CurChampionGift { get; private set; }

    public void SetCurCardMasterCfg(EntityData_CardMasterCfg? row)
    {
        record.CurCardMasterCfg = row;
        SaveData();
    }

    public void SetCurLuckyWheelCfg(EntityData_LuckywheelCfg? row)
    {
        record.CurLuckyWheelCfg = row;
        SaveData();
    }

    public void SetCurHeroIAPCfg(List<EntityData_HeroIAPCfg> offers)
    {
        record.CurHeroIAPList = offers;
        SaveData();
    }

    public void SetChampionGift(GetChampionGiftResponse reply) => CurChampionGift = reply;

    /// <summary>The tables are the save record's own, so saving only marks the record.</summary>
    public void SaveData() => GameDataMgr.Instance.SaveData();

    /// <summary>Replaces the rows of one kind by those of a reply. A reply without any changes nothing.</summary>
    public void SetRemoteConfig(ActivityConfigType type, ActivityConfigResponse reply)
    {
        switch (type)
        {
            case ActivityConfigType.BattlePass when reply.BattlePassLevelCfgs.Count > 0:
                record.BattlePassLevelRemote = ById(
                    reply.BattlePassLevelCfgs.OrderBy(level => level.Id).Select(ActivityRows.ToRow),
                    row => row.ID
                );
                GameDataMgr.Instance.BattlePassData.InitData();
                break;
            case ActivityConfigType.CardMaster when reply.CardMasterCfgs.Count > 0:
                record.CardMasterRemote = ById(reply.CardMasterCfgs.Select(ActivityRows.ToRow), row => row.ID);
                break;
            case ActivityConfigType.HeroIap when reply.HeroIAPCfgs.Count > 0:
                record.HeroIAPRemote = ById(
                    reply.HeroIAPCfgs.OrderBy(offer => offer.Id).Select(ActivityRows.ToRow),
                    row => row.ID
                );
                break;
            case ActivityConfigType.LuckyWheel when reply.LuckywheelCfgs.Count > 0:
                record.LuckywheelRemote = ById(reply.LuckywheelCfgs.Select(ActivityRows.ToRow), row => row.ID);
                break;
            default:
                return;
        }
        SaveData();
    }

    public EntityData_CardMasterCfg? GetRemoteCMCfg() =>
        record.CardMasterRemote.Values.FirstOrDefault(row => IsActive(row.StartTime, row.EndTime));

    public EntityData_LuckywheelCfg? GetRemoteLWCfg() =>
        record.LuckywheelRemote.Values.FirstOrDefault(row => IsActive(row.StartTime, row.EndTime));

    public List<EntityData_HeroIAPCfg> GetRemoteHeroIAPCfg() => ActiveOffers(record.HeroIAPRemote.Values);

    /// <summary>The running card-flip event.</summary>
    public EntityData_CardMasterCfg? GetCurrentCMCfg()
    {
        if (CurCardMasterCfg is { } held && IsActive(held.StartTime, held.EndTime))
            return held;
        SetCurCardMasterCfg(GetRemoteCMCfg());
        return CurCardMasterCfg;
    }

    /// <summary>The running lucky wheel.</summary>
    public EntityData_LuckywheelCfg? GetCurrentLWCfg()
    {
        if (CurLuckyWheelCfg is { } held && IsActive(held.StartTime, held.EndTime))
            return held;
        SetCurLuckyWheelCfg(GetRemoteLWCfg());
        return CurLuckyWheelCfg;
    }

    /// <summary>The running hero offers. New ones come only when all the current ones have ended.</summary>
    public List<EntityData_HeroIAPCfg> GetCurrentHeroIAPList()
    {
        if (ActiveOffers(CurHeroIAPList ?? []) is { Count: > 0 } held)
            return held;
        var offers = GetRemoteHeroIAPCfg();
        SetCurHeroIAPCfg(offers);
        return offers;
    }

    /// <summary>The battle-pass levels of all seasons: the server's when it has sent any, else the local sheet.</summary>
    public IReadOnlyDictionary<int, EntityData_BattlePassLevelCfg> GetBattlePassLevelCfgs() =>
        record.BattlePassLevelRemote.Count > 0
            ? record.BattlePassLevelRemote
            : EntityData_BattlePassLevelCfgMgr.Instance.Dict;

    public EntityData_BattlePassLevelCfg? GetBattlePassLevelCfgByID(int id) =>
        GetBattlePassLevelCfgs().GetValueOrDefault(id);

    private static bool IsActive(long startTime, long endTime) =>
        TimeTool.GetTimeStamp() is var now && startTime <= now && now < endTime;

    private static List<EntityData_HeroIAPCfg> ActiveOffers(IEnumerable<EntityData_HeroIAPCfg> offers) =>
        [.. offers.Where(row => IsActive(row.StartTime, row.EndTime))];

    /// <summary>Of rows that repeat an id, the first counts.</summary>
    private static Dictionary<int, T> ById<T>(IEnumerable<T> rows, Func<T, int> idOf) =>
        rows.DistinctBy(idOf).ToDictionary(idOf);
}
