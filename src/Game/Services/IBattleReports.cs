namespace RacketRoad.Game.Services;

/// <summary>The report of the battle just fought, as a result screen opens it.</summary>
public interface IBattleReports
{
    /// <summary>The report of a world-boss fight, the boss on the right drawn from the player's own figures.</summary>
    void OpenBossReport();
}
