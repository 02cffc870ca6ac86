using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena.Cards;

/// <summary>
/// The tier of a badge that a count reaches: <see cref="SelfIdx"/> the tier shown, <see cref="NextIdx"/> the tier
/// whose goal the tip names, and whether any tier is earned at all.
/// </summary>
public readonly record struct BadgeTier(int SelfIdx, int NextIdx, bool Earned)
{
    /// <summary>
    /// Matches the row against the badges, the last of its type deciding. Ranks are better the smaller and a rank
    /// below 1 is no rank at all; every other badge is better the larger.
    /// </summary>
    public static BadgeTier Of(EntityData_BadgeTypeCfg row, IEnumerable<ArenaBadge> badges)
    {
        var goals = row.ReachGoal.Select(goal => StringExt.Convert2Int(goal)).ToArray();
        if (goals.Length == 0)
            return new(0, 0, false);
        var (first, last, top) = (goals[0], goals[^1], goals.Length - 1);
        int? reached = null;
        foreach (var badge in badges)
        {
            if ((int)badge.BadgeID != row.ID)
                continue;
            var num = badge.BadgeNum;
            reached =
                row.ID == (int)BadgeType.Arenarank
                    ? num < 1
                        ? null
                        : num < last
                            ? top
                            : num <= first
                                ? Array.FindLastIndex(goals, goal => goal >= num)
                                : null
                    : num > last
                        ? top
                        : num >= first
                            ? Array.FindLastIndex(goals, goal => num >= goal)
                            : null;
        }
        return reached switch
        {
            null => new(0, 0, false),
            var r when r == top => new(top, top, true),
            var r => new(r.Value, r.Value + 1, true),
        };
    }

    /// <summary>The badge's picture: the tier reached, or the unearned one.</summary>
    public string Picture(EntityData_BadgeTypeCfg row) =>
        Earned ? FormattableString.Invariant($"{row.Icon}_{SelfIdx + 1}") : row.Icon + "_0";
}
