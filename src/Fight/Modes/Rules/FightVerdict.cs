namespace RacketRoad.Fight.Modes.Rules;

/// <summary>What the rules of a battle make of where it stands.</summary>
public enum FightVerdict
{
    /// <summary>The fight goes on.</summary>
    Undecided,

    /// <summary>The player has won.</summary>
    Won,

    /// <summary>The player has lost.</summary>
    Lost,
}
