namespace RacketRoad.Server.Unions;

/// <summary>
/// The rules that the unions are run by. Those the tables hold (the permits of each job, the score's weights, the
/// founding price, the stages a union may ask for) are read from them; the rest are the server's own and named here.
/// </summary>
internal sealed class UnionRules
{
    /// <summary>Arena cups needed to found a union, as the game's search page says before it offers the dialog.</summary>
    public const int FoundingCups = 1600;

    /// <summary>Members a union holds at most, as the game shows its head count against.</summary>
    public const int MaxMembers = 50;

    /// <summary>Badges are numbered 0 to 83.</summary>
    public const int BadgeCount = 84;

    /// <summary>A name is refused below three UTF-16 units, as the game refuses it before sending.</summary>
    public const int ShortestName = 3;

    /// <summary>A name fits the union's header and its ranking row.</summary>
    public const int LongestName = 16;

    /// <summary>A notice fits the members page's header, a few lines.</summary>
    public const int LongestNotice = 200;

    /// <summary>
    /// Seconds after leaving a union before a player may join or found another: long enough that hopping from union to
    /// union to collect each one's chest is not worth it, short enough that one who left by mistake is back that evening.
    /// </summary>
    public const long QuitCooldownSeconds = 2 * 3600;

    /// <summary>
    /// Applications a player may have waiting at once, so that one player cannot flood every union's list; joining
    /// any union withdraws them all.
    /// </summary>
    public const int MaxApplicationsPerPlayer = 10;

    /// <summary>The most rows that one request of the ranking, the applications or a search may ask for.</summary>
    public const int MaxPage = 100;

    /// <summary>How deep the rankings go: the hub pages no further, so no request reads past it.</summary>
    public const int RankedRows = 1000;

    /// <summary>Unions that the search offers when it is given no text.</summary>
    public const int Recommended = 20;

    /// <summary>The percent by which a score weight is given.</summary>
    private const int Percent = 100;

    private readonly IReadOnlyList<EntityData_UnionScoreCfg> weights;
    private readonly Dictionary<GuildJob, HashSet<UnionPermit>> permits;

    public UnionRules(TableSet tables)
    {
        weights = tables.UnionScore.Rows;
        permits = tables.UnionPermit.Rows.ToDictionary(
            row => (GuildJob)row.Job,
            row => row.Permit.Select(permit => (UnionPermit)permit).ToHashSet()
        );
        Stages = tables.Constant[ConstKey.UnionLevelCondition.ToId()].NumValues;
    }

    /// <summary>The stages that a union may ask a joining player to have reached; 0 asks for none.</summary>
    public IReadOnlyList<int> Stages { get; }

    public bool Allows(GuildJob job, UnionPermit permit) =>
        permits.TryGetValue(job, out var held) && held.Contains(permit);

    /// <summary>
    /// The union score of an arena win: the cups it gained, weighted by the winner's cups before the fight as the score
    /// sheet gives it, rounded up, as the game's union quests count the same win. Below the sheet's first row a win
    /// scores nothing. Only wins score: a union climbs by its members' attacks, and a defeat costs it nothing, so a
    /// weak member never drags the union down.
    /// </summary>
    public int ScoreOfWin(int cupsBefore, int cupsGained)
    {
        var factor = weights.LastOrDefault(row => row.CupNum <= cupsBefore)?.Factor ?? 0;
        return (int)((factor * (long)cupsGained + Percent - 1) / Percent);
    }

    /// <summary>What a job may allow, as the UnionPermit sheet numbers it.</summary>
    public enum UnionPermit
    {
        /// <summary>Handling join applications, and removing ordinary members.</summary>
        Applications = 1,

        /// <summary>Changing the union's settings, and members' jobs.</summary>
        Setting = 2,

        /// <summary>Claiming the experience of a finished quest.</summary>
        ExpGet = 3,
    }
}
