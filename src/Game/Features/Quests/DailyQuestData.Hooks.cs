using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Services;

namespace RacketRoad.Game.Features.Quests;

// What the rest of the game calls when something happens that a quest may count.
public sealed partial class DailyQuestData
{
    private static readonly IReadOnlyDictionary<UnitQuality, QuestType> GainByQuality = new Dictionary<
        UnitQuality,
        QuestType
    >
    {
        [UnitQuality.Rare] = QuestType.GetRareSoldier,
        [UnitQuality.Epic] = QuestType.GetEpicSoldier,
        [UnitQuality.Legendary] = QuestType.GetTaleSoldier,
    };

    private static readonly IReadOnlyDictionary<UnitQuality, QuestType> HeroUseByQuality = new Dictionary<
        UnitQuality,
        QuestType
    >
    {
        [UnitQuality.Epic] = QuestType.UseEpicHero,
        [UnitQuality.Legendary] = QuestType.UseTaleHero,
    };

    private static readonly IReadOnlyDictionary<int, QuestType> MergeByLevel = new Dictionary<int, QuestType>
    {
        [3] = QuestType.UpSoldierToThree,
        [4] = QuestType.UpSoldierToFour,
    };

    public static void GetSoldier(int id, int num, bool nowShow = true) =>
        GetSoldiers([new SoldierGain(id, num, Level: 1)], nowShow);

    /// <summary>Counts soldiers obtained together: in all, then by quality.</summary>
    public static void GetSoldiers(IReadOnlyList<SoldierGain> gains, bool nowShow = true)
    {
        Hub.DailyQuestData.UpdateState(QuestType.GetSoldier, gains.Sum(gain => gain.Num), nowShow);
        foreach (var (quality, type) in GainByQuality)
        {
            var ofQuality = gains.Where(gain =>
                GameDataMgr.GetUnitQuality(gain.SoldierId, SoldierType.Soldier) == quality
            );
            Hub.DailyQuestData.UpdateState(type, ofQuality.Sum(gain => gain.Num), nowShow);
        }
    }

    /// <summary>Counts a battle's kills, given by soldier id, for the quests that ask for one kind of soldier.</summary>
    public static void KillSoldier(IReadOnlyDictionary<int, int> enemies)
    {
        foreach (var (soldierId, kills) in enemies)
            Hub.DailyQuestData.UpdateState((QuestType)soldierId, kills);
    }

    public static void TakePartInArea() => Hub.DailyQuestData.UpdateState(QuestType.Arena, 1);

    public static void WinArea() => Hub.DailyQuestData.UpdateState(QuestType.ArenaWin, 1);

    /// <summary>Counts merges that made a soldier of that level.</summary>
    public static void UpSoldierLevel(int level, int num) => CountIfListed(MergeByLevel, level, num);

    /// <summary>Counts heroes of that quality who fought a battle.</summary>
    public static void UseSpecialHero(UnitQuality quality, int num) => CountIfListed(HeroUseByQuality, quality, num);

    private static void CountIfListed<TKey>(IReadOnlyDictionary<TKey, QuestType> types, TKey key, int num)
    {
        if (types.TryGetValue(key, out var type))
            Hub.DailyQuestData.UpdateState(type, num);
    }
}
