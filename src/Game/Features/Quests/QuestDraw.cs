namespace RacketRoad.Game.Features.Quests;

/// <summary>Draws a day's quests from the DailyQuest sheet.</summary>
internal static class QuestDraw
{
    /// <summary>Each list of the sheet gives some quests of different types, each at the hardest tier unlocked.</summary>
    public static IEnumerable<EntityData_DailyQuestCfg> ForDay(int stagesCleared) =>
        EntityData_DailyQuestCfgMgr
            .Instance.Rows.Where(row => row.UnlockStage <= stagesCleared && row.FrontQuest == 0)
            .GroupBy(row => row.Questlist)
            .SelectMany(list =>
                DrawFrom([.. list.GroupBy(row => row.Questtype).Select(tiers => tiers.MaxBy(row => row.UnlockStage)!)])
            );

    private static IEnumerable<EntityData_DailyQuestCfg> DrawFrom(List<EntityData_DailyQuestCfg> candidates)
    {
        var count = Math.Min(candidates[0].QuestNo, candidates.Count);
        for (var i = 0; i < count; i++)
        {
            var drawn = Pick(candidates);
            candidates.Remove(drawn);
            yield return drawn;
        }
    }

    // A roll that lands exactly between two candidates goes to the earlier one.
    private static EntityData_DailyQuestCfg Pick(List<EntityData_DailyQuestCfg> candidates)
    {
        var total = candidates.Sum(row => row.Qweight);
        var roll = total > 0 ? Rng.Range(0, total) : 0;
        foreach (var candidate in candidates)
        {
            roll -= candidate.Qweight;
            if (roll <= 0)
                return candidate;
        }
        return candidates[0];
    }
}
