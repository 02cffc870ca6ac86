using RacketRoad.Game.Data;

namespace RacketRoad.Game.Services;

/// <summary>The quests of the player's union, which count what the player does elsewhere.</summary>
public interface IUnionQuests
{
    /// <summary>Counts an arena fight that the server has settled.</summary>
    /// <param name="addCup">The cups that the server gave for it.</param>
    void CountArenaFight(bool isWin, int addCup);

    /// <summary>Counts a unit gained, by recruiting or by fusion.</summary>
    void CountUnitGained(int soldierId, SoldierType kind, bool isFusion);
}
