using System.Globalization;

namespace RacketRoad.Server.Unions;

/// <summary>
/// The house's unions, so that the first player of a new server finds unions to join and a ranking to climb: the
/// house's arena gangs are their members, whose defence teams a member may challenge, and each union gains its pace
/// in points a day as the season runs. Most admit anyone at once, a few are closed, and the later ones ask for stages
/// won. They are made once, whatever the number of servers.
/// </summary>
internal sealed class UnionBots(TableSet tables)
{
    private const string OnceName = "union-bots";

    /// <summary>A gang's uid in a union: no account's, which are 32 hex digits.</summary>
    private const string GangPrefix = "house-";

    /// <summary>Points a day of the house's strongest union: one busy member's wins at the top tier come near it.</summary>
    private const int TopPace = 900;

    /// <summary>The smallest union of the house, and how many more members the larger ones have at most.</summary>
    private const int FewestMembers = 4;

    private const int MoreMembers = 12;

    /// <summary>The house's unions that ask no stage, so that a newcomer has open unions to choose from.</summary>
    private const int OpenToAll = 10;

    /// <summary>Each union's name, abbreviation and language; the order is the ranking's at the season's start.</summary>
    private static readonly (string Name, string Abbr, Lang Lang)[] Unions =
    [
        ("Iron Saints", "IRS", Lang.En),
        ("铁血兄弟", "TXB", Lang.Zh),
        ("Velvet Mob", "VLV", Lang.En),
        ("Dockside Kings", "DOCK", Lang.En),
        ("黑猫帮", "HMB", Lang.Zh),
        ("Brass Knuckles", "BRK", Lang.En),
        ("Midnight Crew", "MNC", Lang.En),
        ("金龙会", "JLH", Lang.Zh),
        ("Copper Row", "CPR", Lang.En),
        ("Gin Runners", "GIN", Lang.En),
        ("长街帮", "CJB", Lang.Zh),
        ("Silk Gloves", "SLK", Lang.En),
        ("Harbour Lights", "HBL", Lang.En),
        ("风暴堂", "FBT", Lang.Zh),
        ("Lucky Sevens", "LK7", Lang.En),
        ("Red Lanterns", "RDL", Lang.En),
        ("夜行者", "YXZ", Lang.Zh),
        ("Stone Cold", "STC", Lang.En),
        ("Smoky Joes", "SMJ", Lang.En),
        ("码头帮", "MTB", Lang.Zh),
        ("Ace High", "ACE", Lang.En),
        ("Quiet Money", "QTM", Lang.En),
        ("白虎门", "BHM", Lang.Zh),
        ("Rail Yard", "RLY", Lang.En),
        ("Dice Club", "DCE", Lang.En),
        ("旧城会", "JCH", Lang.Zh),
        ("Neon Alley", "NEON", Lang.En),
        ("Tin Cans", "TIN", Lang.En),
        ("Late Shift", "LTS", Lang.En),
        ("小巷兄弟", "XXB", Lang.Zh),
    ];

    private static readonly Dictionary<Lang, string[]> Notices = new()
    {
        [Lang.En] =
        [
            "Win your fights, share the take.",
            "Ten wins a day or explain yourself.",
            "New faces welcome. Mind the boss.",
            "",
        ],
        [Lang.Zh] = ["每天多打竞技场，一起冲榜！", "新人欢迎，听老大的。", "团结就是力量。", ""],
    };

    /// <summary>Makes the unions unless some server already has; true when this call made them.</summary>
    public bool Found(Database database, long now) =>
        database.Once(
            OnceName,
            db =>
            {
                var gangs = db.FreeGangs();
                var stages = tables.Constant[ConstKey.UnionLevelCondition.ToId()].NumValues;
                var taken = 0;
                for (var index = 0; index < Unions.Length && taken < gangs.Count; index++)
                {
                    var (name, abbr, lang) = Unions[index];
                    var size = Math.Min(gangs.Count - taken, FewestMembers + index * 7 % MoreMembers);
                    var notices = Notices[lang];
                    var union = new Union(
                        0,
                        name,
                        abbr,
                        index * 11 % UnionRules.BadgeCount,
                        lang,
                        notices[index % notices.Length],
                        index < OpenToAll || stages.Count == 0 ? 0 : stages[index % stages.Count],
                        ConditionOf(index),
                        1 + (Unions.Length - index) / 3,
                        0,
                        0,
                        TopPace * (Unions.Length - index) / Unions.Length
                    );
                    var id = db.CreateUnion(union, now);
                    for (var seat = 0; seat < size; seat++)
                    {
                        var gang = gangs[taken++];
                        db.AddMember(GangUid(gang), gang, id, JobOf(seat), now);
                    }
                }
            }
        );

    public static string GangUid(long arenaId) => GangPrefix + arenaId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The tenth of every ten is closed; the others admit at once, since no one in the house would ever read an
    /// application.
    /// </summary>
    private static GuildCondition ConditionOf(int index) =>
        index % 10 == 9 ? GuildCondition.Decline : GuildCondition.None;

    private static GuildJob JobOf(int seat) =>
        seat switch
        {
            0 => GuildJob.Chairman,
            1 => GuildJob.ViceChairman,
            2 or 3 => GuildJob.Presbyter,
            _ => GuildJob.Member,
        };
}
