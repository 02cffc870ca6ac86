using System.Globalization;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

/// <summary>How the boss's pages read its tables: the rank bands of the rewards and the tiers of its guns.</summary>
public static class BossTiers
{
    /// <summary>Above this share of hit points the guns fire at their first tier.</summary>
    private const float HighHp = 0.5f;

    /// <summary>Above this share, and up to the one above, at their second.</summary>
    private const float MiddleHp = 0.2f;

    /// <summary>
    /// The reward band of a rank: the first row, in table order, whose upper bound ("7", or the second number of "4;10")
    /// reaches down to it. Lower bounds are not compared. None for a rank below 1, or past the last band.
    /// </summary>
    public static EntityData_WorldBossRewardCfg? BandOf(int rank) =>
        rank < 1
            ? null
            : EntityData_WorldBossRewardCfgMgr.Instance.Rows.FirstOrDefault(row => UpperBound(row.Rank) >= rank);

    /// <summary>A band as the rules page shows it: "1;1" as "1", "4;10" as "4-10", one number as it stands.</summary>
    public static string Label(string rank)
    {
        var bounds = rank.Split(';');
        if (bounds.Length != 2)
            return rank;
        return bounds[0] == bounds[1] ? bounds[0] : rank.Replace(';', '-');
    }

    /// <summary>Which of a gun's three versions fires at a share of hit points: 0 high, 1 middle, 2 low.</summary>
    public static int TierOf(float hpPercent) =>
        hpPercent > HighHp ? 0
        : hpPercent > MiddleHp ? 1
        : 2;

    /// <summary>The three versions' outputs as percents, "10%/12%/15%", with the one firing now in bold.</summary>
    public static string Outputs(IReadOnlyList<float> outputs, float hpPercent)
    {
        var tier = TierOf(hpPercent);
        return string.Join(
            "/",
            outputs.Select(
                (output, index) =>
                {
                    var text = MathF.Round(output * 100, 2).ToString(CultureInfo.InvariantCulture) + "%";
                    return index == tier ? $"<b>{text}</b>" : text;
                }
            )
        );
    }

    private static int UpperBound(string rank) => StringExt.Convert2IntArrayTwo(rank) is [.., var last] ? last : 0;
}
