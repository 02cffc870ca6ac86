namespace RacketRoad.Server.Arena;

/// <summary>
/// The house's gangs, so that the first player of a new server meets a full arena: spread over every tier, each
/// with a team of collectable units that grows with its cups. They are made once, whatever the number of servers,
/// and are the same on every server.
/// </summary>
internal sealed class ArenaBots(TableSet tables, ArenaRules rules, ArenaTeams teams)
{
    private const string OnceName = "arena-bots";
    private const string Icon = "head";
    private const int SoldiersPerTruck = 8;

    /// <summary>Cups above the top tier's threshold that the strongest gangs reach.</summary>
    private const int TopTierSpan = 400;

    /// <summary>The most that a gang above the top tier's threshold outgrows one at it, times its stage.</summary>
    private const double MostStrength = 1.2;

    private static readonly string[] FirstNames =
    [
        "Sal",
        "Vinnie",
        "Lou",
        "Frankie",
        "Dutch",
        "Rosie",
        "Mickey",
        "Tess",
        "Benny",
        "Gus",
        "Nell",
        "Eddie",
        "Dot",
        "Moe",
        "Lefty",
        "Ira",
        "Carmine",
        "Hattie",
        "Otto",
        "June",
    ];

    private static readonly string[] LastNames =
    [
        "Cardone",
        "Malloy",
        "Brass",
        "Fontaine",
        "Kowalski",
        "Greco",
        "Marsh",
        "Delgado",
        "Quill",
        "Rook",
        "Sully",
        "Vance",
        "Pike",
        "Laramie",
        "Hatch",
    ];

    // The levels that each levelling of soldiers, and each hero's stars, reach, lowest first: looked up for every
    // slot of every gang, so worked out once.
    private Dictionary<int, List<int>>? soldierLevels;
    private Dictionary<int, List<int>>? heroLevels;

    /// <summary>Makes the gangs unless some server already has; true when this call made them.</summary>
    public bool Recruit(Database database, long now) =>
        database.Once(
            OnceName,
            db =>
            {
                for (var index = 0; index < rules.BotCount; index++)
                {
                    var cups = CupsOf(index);
                    var team = TeamOf(index, cups);
                    db.AddBot(NameOf(index), Icon, cups, team, teams.Power(team), now);
                }
            }
        );

    public static string NameOf(int index)
    {
        var first = FirstNames[index % FirstNames.Length];
        var last = LastNames[index / FirstNames.Length % LastNames.Length];
        var round = index / (FirstNames.Length * LastNames.Length);
        return round == 0 ? $"{first} {last}" : $"{first} {last} {round + 1}";
    }

    /// <summary>Gangs go round the tiers, so every tier holds as many; within one they spread over its width.</summary>
    private int CupsOf(int index)
    {
        var tiers = rules.Tiers;
        var tier = index % tiers.Count;
        var low = tier == 0 ? rules.StartCups / 2 : tiers[tier].CupNum;
        var high = tier + 1 < tiers.Count ? tiers[tier + 1].CupNum - 1 : tiers[tier].CupNum + TopTierSpan;
        return low + (int)(Mix(index, 1) % (ulong)(high - low + 1));
    }

    /// <summary>
    /// The stage whose units a gang of these cups fields: at the starting cups, the stage where a player opens the
    /// arena, so that a newcomer meets rivals of its own strength; from there it grows evenly with the cups, to the
    /// top tier's stage at the top tier's cups and at most a fifth beyond it.
    /// </summary>
    public double StageOf(int cups)
    {
        double start = rules.StartCups,
            atStart = rules.BotStageAtStart,
            atMaster = rules.BotStageAtMaster;
        var stage =
            cups <= start
                ? atStart * cups / Math.Max(1, start)
                : atStart + (cups - start) / (rules.MasterCups - start) * (atMaster - atStart);
        return Math.Clamp(stage, 0, MostStrength * atMaster);
    }

    /// <summary>More trucks, rarer units and higher levels the more cups a gang holds.</summary>
    private ArenaGetTeamInfoResponse TeamOf(int index, int cups)
    {
        var stage = StageOf(cups);
        // The team's size and levels follow the share of the top tier's stage that the gang has come.
        var strength = stage / rules.BotStageAtMaster;
        var trucks = Math.Clamp(1 + (int)Math.Round(strength * (ArenaTeams.HeroSlots - 1)), 1, ArenaTeams.HeroSlots);
        var soldiers = tables
            .Soldier.Rows.Where(row =>
                row.IsOnline
                && row.UlockStage <= (int)stage
                && teams.IsOwnable(new SingleSoldier { Id = row.ID, Level = 1 })
            )
            .ToList();
        var heroes = tables
            .Hero.Rows.Where(row => teams.IsOwnable(new SingleHero { Id = row.ID, Level = 1 }))
            .Where(row => row.Quality <= 2 + (int)(strength * 2))
            .ToList();

        var team = new ArenaGetTeamInfoResponse();
        // A player owns each hero once, so a gang fields each at most once too.
        for (var slot = 0; slot < ArenaTeams.HeroSlots; slot++)
        {
            if (slot >= trucks || heroes.Count == 0)
            {
                team.HeroList.Add(new SingleHero());
                continue;
            }
            var hero = heroes[(int)(Mix(index, 10 + slot) % (ulong)heroes.Count)];
            heroes.Remove(hero);
            team.HeroList.Add(Hero(hero, strength, index, slot));
        }
        for (var slot = 0; slot < ArenaTeams.SoldierSlots; slot++)
            team.SoldierList.Add(
                slot < trucks * SoldiersPerTruck
                    ? Soldier(soldiers[(int)(Mix(index, 100 + slot) % (ulong)soldiers.Count)], strength, index, slot)
                    : new SingleSoldier()
            );
        return team;
    }

    private SingleSoldier Soldier(EntityData_SoldierCfg row, double strength, int index, int slot)
    {
        soldierLevels ??= tables
            .SoldierLevelUp.Rows.GroupBy(level => level.RelateId)
            .ToDictionary(
                levelling => levelling.Key,
                levelling => levelling.Select(level => level.Level).Append(1).Distinct().Order().ToList()
            );
        var levels = soldierLevels.GetValueOrDefault(row.LevelUp) ?? [1];
        var top = Math.Min(levels.Count - 1, (int)(strength * (levels.Count - 1)) + (int)(Mix(index, 200 + slot) % 2));
        var level = levels
            .Take(top + 1)
            .Reverse()
            .First(level => teams.IsOwnable(new SingleSoldier { Id = row.ID, Level = level }));
        return new SingleSoldier { Id = row.ID, Level = level };
    }

    private SingleHero Hero(EntityData_HeroCfg row, double strength, int index, int slot)
    {
        heroLevels ??= tables
            .HeroStarUp.Rows.Where(step => step.IsOpen)
            .GroupBy(step => step.Code)
            .ToDictionary(steps => steps.Key, steps => steps.Select(step => step.Level).Order().ToList());
        var levels = heroLevels.GetValueOrDefault(row.StarUp) ?? [];
        var level = levels.Count == 0 ? 1 : levels[Math.Min(levels.Count - 1, (int)(strength * (levels.Count - 1)))];
        var star = (int)(Mix(index, 300 + slot) % 3);
        var hero = new SingleHero
        {
            Id = row.ID,
            Level = level,
            Star = star,
        };
        while (!teams.IsOwnable(hero) && hero.Star > 0)
            hero.Star--;
        return teams.IsOwnable(hero) ? hero : new SingleHero { Id = row.ID, Level = 1 };
    }

    /// <summary>A fixed scramble of a gang and a question, so that every server makes the same gangs.</summary>
    private static ulong Mix(int index, int salt)
    {
        var value = ((ulong)index << 32) ^ (ulong)salt;
        value += 0x9E3779B97F4A7C15;
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
        return value ^ (value >> 31);
    }
}
