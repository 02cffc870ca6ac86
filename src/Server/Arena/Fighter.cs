using System.Globalization;

namespace RacketRoad.Server.Arena;

/// <summary>
/// A player's arena record, or a gang of the house's, which has no account. The arena knows it by its own id, which
/// other players see, never by the account's uid.
/// </summary>
internal sealed record Fighter(
    long Id,
    string? Uid,
    string Name,
    string Icon,
    int Region,
    int Cups,
    int BestRank,
    int Power,
    ArenaGetTeamInfoResponse? Team,
    Tickets Tickets
)
{
    /// <summary>The house's gangs are met in every region's ranking.</summary>
    public const int EveryRegion = 0;

    public string PlayerId => Id.ToString(CultureInfo.InvariantCulture);

    public bool IsBot => Uid is null;

    public static long? ParseId(string playerId) =>
        long.TryParse(playerId, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : null;

    public ArenaRank Row(int rank) =>
        new()
        {
            PlayerID = PlayerId,
            PlayerName = Name,
            PlayerIcon = Icon,
            RankNum = rank,
            BattlePower = Power,
            CupNum = Cups,
        };
}
