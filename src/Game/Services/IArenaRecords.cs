namespace RacketRoad.Game.Services;

/// <summary>What the arena's server keeps of the player's army between fights.</summary>
public interface IArenaRecords
{
    /// <summary>Reports how many heroes have reached the top level and the top star.</summary>
    void ReportFullStarHeroes(int count);

    /// <summary>The player has once reached the arena's master rank.</summary>
    bool HasEnteredMasterRank { get; }
}
