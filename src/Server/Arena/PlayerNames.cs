namespace RacketRoad.Server.Arena;

/// <summary>What a name that a player chooses may be: as long as the game's rename allows, on one line, no blanks.</summary>
internal static class PlayerNames
{
    /// <summary>In UTF-16 code units, as the game counts them.</summary>
    public const int ShortestName = 5;
    public const int LongestName = 16;

    public static bool IsFit(string name) =>
        name.Length is >= ShortestName and <= LongestName && !name.Any(c => char.IsWhiteSpace(c) || char.IsControl(c));
}
