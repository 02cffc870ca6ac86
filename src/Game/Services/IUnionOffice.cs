using RacketRoad.Protocol;

namespace RacketRoad.Game.Services;

/// <summary>What the arena's card and season panels ask of the player's union: its jobs and its season rewards.</summary>
public interface IUnionOffice
{
    /// <summary>The player's own job in the union; none without a membership.</summary>
    GuildJob? OwnJob { get; }

    /// <summary>A job's title; a plain member's only when <paramref name="withMembers"/> is set.</summary>
    string JobTitle(GuildJob job, bool withMembers);

    /// <summary>The picture of a union's badge.</summary>
    string BadgeOf(int icon);

    /// <summary>Removes a member, by its account; <paramref name="done"/> runs once the server agreed.</summary>
    void Kick(string uid, Action done);

    /// <summary>Gives a member a new job, by its account; <paramref name="done"/> runs once the server agreed.</summary>
    void ChangeJob(string uid, GuildJob job, Action done);

    /// <summary>The union's finished seasons, from memory once asked.</summary>
    void SeasonRewards(Action<List<GuildSeasonReward>> callBack);

    /// <summary>Claims a season's reward, which is paid on the server's yes; then calls back with the season.</summary>
    void ClaimSeasonReward(int seasonId, Action<int> callBack);

    /// <summary>The held row of a season, or none.</summary>
    GuildSeasonReward? SeasonReward(int seasonId);

    /// <summary>The rewards of the union tier of a season's place; none below the first tier.</summary>
    IReadOnlyDictionary<int, int> RewardsOfRank(int rank);
}
