using RacketRoad.Fight.Teams;

namespace RacketRoad.Server.Arena;

/// <summary>
/// Defence teams: the heroes and soldiers of a convoy slot by slot, an empty slot all zeros. Only units that a player
/// can own, at levels that the tables have, are taken, and the team's power is counted as the game counts it.
/// </summary>
internal sealed class ArenaTeams(TableSet tables)
{
    public const int HeroSlots = 4;
    public const int SoldierSlots = 32;

    /// <summary>The ids of units that a player collects; the rest are enemies, bosses and story riders.</summary>
    private const int FirstSoldier = 1000;
    private const int LastSoldier = 1999;
    private const int FirstHero = 10000;
    private const int LastHero = 19999;

    // Every team checked asks these of each unit; the house's gangs, of every slot of hundreds of teams at the start.
    private readonly Lazy<Dictionary<(int Code, int Level), EntityData_HeroStarUpCfg>> starSteps = new(() =>
        tables.HeroStarUp.Rows.DistinctBy(step => (step.Code, step.Level)).ToDictionary(step => (step.Code, step.Level))
    );
    private readonly Lazy<HashSet<(int LevelUp, int Level)>> soldierLevels = new(() =>
        [.. tables.SoldierLevelUp.Rows.Select(level => (level.RelateId, level.Level))]
    );

    /// <summary>The team of a save request, or a refusal of one that no player could field.</summary>
    public ArenaGetTeamInfoResponse Check(ArenaSaveTeamInfoRequest request)
    {
        Refusal.Unless(request.FightingCapacity >= 0, ErrorCode.ErrorParamValue);
        return Check(request.HeroList, request.SoldierList);
    }

    /// <summary>
    /// A team slot by slot, or a refusal of one that no player could field: too many slots, no soldier at all, a unit
    /// that nobody collects or at a level or star that the tables lack, or a hero in two slots, since a player owns
    /// each hero once. A challenger's formation also names its locked trucks, which stay at home in its fight.
    /// </summary>
    public ArenaGetTeamInfoResponse Check(
        IReadOnlyList<SingleHero> heroes,
        IReadOnlyList<SingleSoldier> soldiers,
        int lockedTrucks = 0
    )
    {
        Refusal.Unless(WireTeams.AreTrucks(lockedTrucks), ErrorCode.ErrorParamValue);
        Refusal.Unless(soldiers.Count > 0, ErrorCode.ErrorLostParam);
        var fielded = heroes.Where(hero => !IsEmpty(hero)).ToList();
        Refusal.Unless(
            heroes.Count <= HeroSlots
                && soldiers.Count <= SoldierSlots
                && fielded.All(IsOwnable)
                && fielded.DistinctBy(hero => hero.Id).Count() == fielded.Count
                && soldiers.All(soldier => IsEmpty(soldier) || IsOwnable(soldier))
                && soldiers.Any(soldier => !IsEmpty(soldier)),
            ErrorCode.ErrorParamValue
        );
        var team = new ArenaGetTeamInfoResponse { LockedTrucks = lockedTrucks };
        team.HeroList.Add(heroes.Select(hero => hero.Clone()));
        team.SoldierList.Add(soldiers.Select(soldier => soldier.Clone()));
        return team;
    }

    /// <summary>What the game shows as the power of this team: its heroes at their levels and stars, and its soldiers.</summary>
    public int Power(ArenaGetTeamInfoResponse team) =>
        team.HeroList.Where(hero => !IsEmpty(hero)).Sum(HeroPower) + team.SoldierList.Sum(SoldierPower);

    public bool IsOwnable(SingleHero hero) =>
        hero.Id is >= FirstHero and <= LastHero
        && tables.Hero.Dict.TryGetValue(hero.Id, out var row)
        && row.IsOnline
        && tables.BattleForce.Dict.ContainsKey(hero.Level)
        && starSteps.Value.GetValueOrDefault((row.StarUp, hero.Level)) is { } level
        && hero.Star >= 0
        && hero.Star < Math.Max(1, level.StarCost.Count)
        && tables.BattleForce.Dict.ContainsKey(hero.Star + 1);

    public bool IsOwnable(SingleSoldier soldier) =>
        soldier.Id is >= FirstSoldier and <= LastSoldier
        && tables.Soldier.Dict.TryGetValue(soldier.Id, out var row)
        && row.IsOnline
        && tables.BattleForce.Dict.ContainsKey(soldier.Level)
        && (soldier.Level == 1 || soldierLevels.Value.Contains((row.LevelUp, soldier.Level)));

    private static bool IsEmpty(SingleHero hero) => hero.Id == 0;

    private static bool IsEmpty(SingleSoldier soldier) => soldier.Id == 0;

    private int HeroPower(SingleHero hero) =>
        tables.BattleForce.OfHero(tables.Hero[hero.Id].Grade, hero.Level, hero.Star);

    private int SoldierPower(SingleSoldier soldier) =>
        IsEmpty(soldier) ? 0 : tables.BattleForce.OfSoldier(tables.Soldier[soldier.Id].Grade, soldier.Level);
}
