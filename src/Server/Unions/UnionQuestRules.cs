namespace RacketRoad.Server.Unions;

/// <summary>
/// Which quests a union holds and how far one report may move them, and how experience raises a union's level. The
/// quests are the rows of the quest sheet, which the game reads as well; the choice of rows and the bounds are the
/// server's own and named here.
/// </summary>
internal sealed class UnionQuestRules
{
    /// <summary>
    /// Seconds that a union's quests run before the next set: a week, as their targets (fifty arena wins, two thousand
    /// union points) ask of a union's members together.
    /// </summary>
    public const long WeekSeconds = 7 * TimeSpan.SecondsPerDay;

    /// <summary>The Unix clock began on a Thursday; weeks start on Monday at midnight UTC, as the players' calendars do.</summary>
    public const long WeekStartShift = 3 * TimeSpan.SecondsPerDay;

    /// <summary>
    /// Quests of the second section that a union holds in a week besides every quest of the first: four keep the page to
    /// one screen and leave the union something different each week.
    /// </summary>
    public const int SideQuests = 4;

    /// <summary>
    /// Reports of one quest that a member may make in a UTC day for units gained on the device, which the server never
    /// sees: each counts one unit, and ten is a ten-card draw's worth.
    /// </summary>
    public const int DeviceReportsPerDay = 10;

    /// <summary>
    /// Days that one gang of the house would take to bring a quest to its target alone. The house's gangs stand in for
    /// a union's busy members, who win about ten of their twenty free fights a day, a fifth of the fifty wins that the
    /// week's win quest asks, and a gang does as much of every quest: a union of the house, four gangs to fifteen,
    /// reaches its week's quests between the first evening and the second morning of the week, sooner for its players'
    /// own fights. The house claims none, so that the experience is its players' to take.
    /// </summary>
    public const int GangDaysToAQuest = 5;

    private readonly Dictionary<int, EntityData_UnionQuestCfg> quests;
    private readonly List<EntityData_UnionLevelCfg> levels;

    public UnionQuestRules(TableSet tables)
    {
        quests = tables.UnionQuest.Rows.ToDictionary(row => row.ID);
        levels = [.. tables.UnionLevel.Rows.OrderBy(row => row.Level)];
        // A fight's kills are bounded by what a convoy can field: every soldier slot holding the largest squad.
        MostMenOfAConvoy = Arena.ArenaTeams.SoldierSlots * tables.Soldier.Rows.Max(row => row.Number);
    }

    /// <summary>The most enemy men that one arena fight can kill.</summary>
    public int MostMenOfAConvoy { get; }

    public int TopLevel => levels[^1].Level;

    public EntityData_UnionQuestCfg? Quest(int id) => quests.GetValueOrDefault(id);

    public EntityData_UnionLevelCfg? Level(int level) => levels.Find(row => row.Level == level);

    /// <summary>The week of a moment, counted from the Unix clock's first Monday.</summary>
    public static long WeekOf(long now) => (now + WeekStartShift) / WeekSeconds;

    /// <summary>
    /// How far a union's gangs have brought a quest of this target by now: evenly from the week's start, each gang at
    /// its pace, never past the target. Gangs never leave their union, so the share only grows within a week.
    /// </summary>
    public static int HouseProgress(int target, int gangs, long now)
    {
        var elapsed = (now + WeekStartShift) % WeekSeconds;
        var done = (long)target * gangs * elapsed / (GangDaysToAQuest * TimeSpan.SecondsPerDay);
        return (int)Math.Min(target, done);
    }

    /// <summary>
    /// The quests of a union in a week, in the sheet's order: every one of the first section and a few of the second,
    /// picked by a mix of the union and the week alone, so that every server sharing the database picks the same.
    /// </summary>
    public List<int> QuestsOf(int guildId, long week)
    {
        var side = quests
            .Values.Where(row => row.MainType != 1)
            .OrderBy(row => Mix(guildId, week, row.ID))
            .Take(SideQuests)
            .Select(row => row.ID)
            .ToHashSet();
        return [.. quests.Values.Where(row => row.MainType == 1 || side.Contains(row.ID)).Select(row => row.ID)];
    }

    /// <summary>How a report of a quest's type is checked.</summary>
    public static Witness WitnessOf(GuildSubType type) =>
        type switch
        {
            GuildSubType.ArenaCupnum or GuildSubType.ArenaLevel or GuildSubType.ArenaWin => Witness.Server,
            GuildSubType.KillTypeSoldier
            or GuildSubType.KillSoldier
            or GuildSubType.UseHero
            or GuildSubType.KillQualityHero
            or GuildSubType.KillHero => Witness.Fight,
            GuildSubType.GetQualityHero or GuildSubType.SmeltGet => Witness.Device,
            _ => Witness.None,
        };

    /// <summary>The most that one report of the type may add: what one arena fight or one gained unit can hold.</summary>
    public int MostOfOneReport(GuildSubType type) =>
        type switch
        {
            GuildSubType.KillTypeSoldier or GuildSubType.KillSoldier => MostMenOfAConvoy,
            GuildSubType.UseHero or GuildSubType.KillQualityHero or GuildSubType.KillHero => Arena.ArenaTeams.HeroSlots,
            _ => 1,
        };

    /// <summary>
    /// The level and experience after experience is added: each level's row gives the experience that fills it, and
    /// the top level keeps at most a full bar.
    /// </summary>
    public (int Level, int Exp) Raise(int level, int exp, int added)
    {
        exp += added;
        while (Level(level) is { } row && exp >= row.Exp)
        {
            if (level >= TopLevel)
                return (level, row.Exp);
            exp -= row.Exp;
            level++;
        }
        return (level, exp);
    }

    private static ulong Mix(int guildId, long week, int questId)
    {
        // SplitMix64's finaliser: a fixed mixing, the same on every server, unlike string hashes.
        var value = ((ulong)guildId << 40) ^ ((ulong)week << 16) ^ (ulong)questId;
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9UL;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EBUL;
        return value ^ (value >> 31);
    }

    /// <summary>What the server can see of a quest's progress.</summary>
    public enum Witness
    {
        /// <summary>A type that no report advances.</summary>
        None,

        /// <summary>Arena wins, which the server settles and counts itself; reports of them add nothing.</summary>
        Server,

        /// <summary>What happened inside an arena fight that the server settled: a report per fight, bounded by a convoy.</summary>
        Fight,

        /// <summary>Units gained on the device, which the server never sees: one a report, a few a day.</summary>
        Device,
    }
}
