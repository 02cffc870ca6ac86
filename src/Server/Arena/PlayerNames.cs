using System.Buffers;

namespace RacketRoad.Server.Arena;

/// <summary>
/// What a name that a player chooses may be: as long as the game's rename allows, on one line, without a blank or any
/// of the marks that the game's rename refuses, so that no client can name itself what the game could not.
/// </summary>
internal static class PlayerNames
{
    /// <summary>In UTF-16 code units, as the game counts them.</summary>
    public const int ShortestName = 5;
    public const int LongestName = 16;

    /// <summary>The marks that the game's rename refuses; the hyphen and the underscore are allowed.</summary>
    private static readonly SearchValues<char> Marks = SearchValues.Create(
        "!\"#$%&'()*+,./:;<=>?@[]^`{}~·×—―‘’“”•…、。《》！＃（），：；？＠￥"
    );

    public static bool IsFit(string name) =>
        name.Length is >= ShortestName and <= LongestName
        && !name.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && !name.AsSpan().ContainsAny(Marks);
}
