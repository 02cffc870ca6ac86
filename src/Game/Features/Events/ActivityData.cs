using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Events;

/// <summary>
/// The timed events that the server has announced, kept in the save record so that they run offline too.
/// An event that has become current stays so until it ends, whatever the server sends meanwhile.
/// </summary>
public sealed class ActivityData(SaveData record)
{
    public EntityData_CardMasterCfg? CurCardMasterCfg
    {
        get => record.CurCardMasterCfg;
        set
        {
            record.CurCardMasterCfg = value;
            GameDataMgr.Instance.SaveData();
        }
    }

    public EntityData_LuckywheelCfg? CurLuckyWheelCfg
    {
        get => record.CurLuckyWheelCfg;
        set
        {
            record.CurLuckyWheelCfg = value;
            GameDataMgr.Instance.SaveData();
        }
    }

    public List<EntityData_HeroIAPCfg>? CurHeroIAPList
    {
        get => record.CurHeroIAPList;
        set
        {
            record.CurHeroIAPList = value;
            GameDataMgr.Instance.SaveData();
        }
    }

    /// <summary>The champion gift announced at this run's last sign-in.</summary>
    public GetChampionGiftResponse? CurChampionGift { get; set; }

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
        GameDataMgr.Instance.SaveData();
    }

    public EntityData_CardMasterCfg? GetRemoteCMCfg() =>
        record.CardMasterRemote.Values.FirstOrDefault(row => IsActive(row.StartTime, row.EndTime));

    public EntityData_LuckywheelCfg? GetRemoteLWCfg() =>
        record.LuckywheelRemote.Values.FirstOrDefault(row => IsActive(row.StartTime, row.EndTime));

    public List<EntityData_HeroIAPCfg> GetRemoteHeroIAPCfg() => ActiveOffers(record.HeroIAPRemote.Values);

    /// <summary>The running card-flip event.</summary>
    public EntityData_CardMasterCfg? GetCurrentCMCfg() =>
        CurCardMasterCfg is { } held && IsActive(held.StartTime, held.EndTime)
            ? held
            : CurCardMasterCfg = GetRemoteCMCfg();

    /// <summary>The running lucky wheel.</summary>
    public EntityData_LuckywheelCfg? GetCurrentLWCfg() =>
        CurLuckyWheelCfg is { } held && IsActive(held.StartTime, held.EndTime)
            ? held
            : CurLuckyWheelCfg = GetRemoteLWCfg();

    /// <summary>The running hero offers. New ones come only when all the current ones have ended.</summary>
    public List<EntityData_HeroIAPCfg> GetCurrentHeroIAPList() =>
        ActiveOffers(CurHeroIAPList ?? []) is { Count: > 0 } held ? held : CurHeroIAPList = GetRemoteHeroIAPCfg();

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
