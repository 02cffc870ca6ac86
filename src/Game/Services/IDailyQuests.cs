using RacketRoad.Game.Data.Inventory;

namespace RacketRoad.Game.Services;

/// <summary>The day's quests, which count what the player does across the game.</summary>
public interface IDailyQuests
{
    /// <summary>Counts <paramref name="amount"/> more of what quests of that type ask for.</summary>
    void Count(QuestType type, int amount);

    /// <summary>Counts soldiers gained, in all and by their kind.</summary>
    void CountSoldiersGained(IReadOnlyList<SoldierGain> gains);

    /// <summary>Counts merges that made a soldier of that level.</summary>
    void CountMergesTo(int level, int merges);

    /// <summary>Shows the progress toasts that wait for a reward's display to end, if any wait.</summary>
    void ShowTips();
}
