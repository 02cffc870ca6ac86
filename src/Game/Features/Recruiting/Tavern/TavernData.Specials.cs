using RacketRoad.Engine.Storage;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

// The special soldiers of the day, some of whom every gem ten-draw contains.
public sealed partial class TavernData
{
    /// <summary>Bounds the search for a soldier who is not taken yet: the tables may not hold one.</summary>
    private const int SpecialAttempts = 100;

    /// <summary>Where the pool of the special soldier being drawn is kept.</summary>
    private const string SpecialPoolKey = "current_special_tavern_pool_id";

    /// <summary>Every place for a special soldier, from left to right.</summary>
    public static List<EntityData_RecruitBarGuaranteedCfg> AllRecruitBarGuaranteedCfg =>
        [
            .. EntityData_RecruitBarGuaranteedCfgMgr
                .Instance.Rows.GroupBy(row => row.PosNum, (_, rows) => rows.Last())
                .OrderBy(row => row.PosNum),
        ];

    /// <summary>How many special soldiers a ten-draw contains.</summary>
    public static int GuaranteedNum => UnlockedPlaces.LastOrDefault()?.GuaranteedNum ?? 0;

    private static List<EntityData_RecruitBarGuaranteedCfg> UnlockedPlaces =>
        AllRecruitBarGuaranteedCfg.FindAll(row => Hub.PlayerData.Stage >= row.UnlockLvl);

    /// <summary>One soldier per unlocked place. They are drawn anew each day, and topped up as places unlock.</summary>
    public IReadOnlyList<TavernSpecialSoldier> GetTenCardSpecialSoldier()
    {
        var now = TimeTool.GetTimeStamp();
        if (IsDrawDue(now))
        {
            record.EnterTavernTime = now;
            record.TenCardSpecialSoldier = [];
            Hub.SaveData();
        }
        var specials = record.TenCardSpecialSoldier;
        var wasEmpty = specials.Count == 0;
        foreach (var place in UnlockedPlaces.Skip(specials.Count))
        {
            specials.Add(GetSpecialSoldierByPool(place.LibraryID, specials));
            Hub.SaveData();
        }
        if (wasEmpty)
            Rng.Shuffle(specials);
        return specials;
    }

    /// <summary>
    /// Those of today's special soldiers that are drawn already, and none on the day's first visit, which draws them
    /// anew. Asking changes nothing.
    /// </summary>
    public IReadOnlyList<TavernSpecialSoldier> KnownSpecialSoldiers() =>
        IsDrawDue(TimeTool.GetTimeStamp()) ? [] : record.TenCardSpecialSoldier;

    /// <summary>The special soldiers of one ten-draw; fewer than promised only when there are no more.</summary>
    public List<TavernSpecialSoldier> GetConSpecialCards()
    {
        var specials = GetTenCardSpecialSoldier();
        if (specials.Count == GuaranteedNum)
            return [.. specials];
        List<RewardWeight> libraries =
        [
            .. UnlockedPlaces
                .Where(place => place.DrawLibraryWeight >= 1)
                .Select(place => new RewardWeight(place.LibraryID, place.DrawLibraryWeight)),
        ];
        List<TavernSpecialSoldier> chosen = [];
        for (var attempt = 0; attempt < SpecialAttempts && chosen.Count < GuaranteedNum; attempt++)
        {
            var library = UIHelp.RandomIndex(DrawCardManager.NoPick, libraries);
            var soldier = specials.FirstOrDefault(special => special.PoolId == library && !chosen.Contains(special));
            if (soldier.Id > 0 && !chosen.Exists(taken => taken.Id == soldier.Id))
                chosen.Add(soldier);
        }
        return chosen;
    }

    private bool IsDrawDue(long now) =>
        record.EnterTavernTime < now && !TimeTool.IsCommonDay(record.EnterTavernTime, now);

    private static TavernSpecialSoldier GetSpecialSoldierByPool(int libraryId, List<TavernSpecialSoldier> taken)
    {
        var engine = DrawCardManager.Instance;
        for (var attempt = 1; ; attempt++)
        {
            Settings.SetInt(SpecialPoolKey, engine.PickPool(libraryId));
            var card = engine.GetCard(SpecialPoolKey, newBaseRound: true, DrawType.None, DrawType.None);
            if (attempt == SpecialAttempts || !taken.Exists(special => special.Id == card.Id))
                return new TavernSpecialSoldier(card.Id, libraryId, card.Level);
        }
    }
}
