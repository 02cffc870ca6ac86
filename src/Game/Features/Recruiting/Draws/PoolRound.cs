/*
 * Works out one draw from a pool, with its progress in the settings store. The constructor moves
 * the group counters on, unlocks groups and fills Candidates; ChooseGroup then picks one and saves
 * the pool's count and unlocked list. A caller may discard a group and choose again within the
 * same round.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Draws;

/// <summary>One draw from a pool. Making it advances the counter of every group and finds the groups on offer.</summary>
internal sealed class PoolRound
{
    private readonly int poolId;
    private readonly int type;
    private readonly bool isForced;
    /// <summary>
    /// Fixed for the whole round, so choosing again after a discard still counts as one draw.
    /// </summary>
    private readonly int drawsBefore;
    private readonly List<int> unlocked;
    private int pityGroup;

    public PoolRound(int poolId, bool newBaseRound, int type, int forceType)
    {
        (this.poolId, this.type, isForced) = (poolId, type, forceType != DrawType.None);
        if (newBaseRound)
        {
            // A new base round clears the pool's count and unlocked groups, but the group counters
            // carry on.
            Settings.SetInt(CountKey, 0);
            Settings.SetString(UnlockedKey, "");
        }
        drawsBefore = Settings.GetInt(CountKey);
        unlocked =
        [
            .. Settings.GetString(UnlockedKey).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse),
        ];
        foreach (var row in EntityData_NewDrawPoolCfgMgr.Instance.Rows)
        {
            // Advancing comes before the test below, so a group unlocked by this draw is already
            // on offer in it.
            if (row.PoolID == poolId && (type == DrawType.None || row.Type == type))
                Advance(row, Settings.GetInt(GroupKey(row.GroupID)));
            if (unlocked.Contains(row.GroupID) && (!isForced || row.Type == forceType))
                Candidates.Add(new RewardWeight(row.GroupID, row.GroupWeightReal, Level: row.Type));
        }
    }

    private enum Reset
    {
        Never = 0,
        WhenDrawn = 1,

        /// <summary>The group is the result of one fixed draw of the pool.</summary>
        FixedDraw = 2,
    }

    public List<RewardWeight> Candidates { get; } = [];

    private string CountKey => $"draw_pool_{poolId}_{type}_count";
    private string UnlockedKey => $"draw_group_list_{poolId}_{type}";

    /// <summary>Chooses a group and records the draw. Forcing a card type spends a pity that is due without effect.</summary>
    public int ChooseGroup()
    {
        var chosen = isForced || pityGroup < 1 ? UIHelp.RandomIndex(DrawCardManager.NoPick, Candidates) : pityGroup;
        foreach (var row in DrawCardManager.Instance.GetDrawPool(poolId))
        {
            if (row.GroupID == chosen && (Reset)row.Reset == Reset.WhenDrawn)
            {
                // The group leaves the offer and its own counter must climb to GroupUnlockTimes
                // again before it returns.
                Settings.SetInt(GroupKey(chosen), 0);
                unlocked.Remove(chosen);
            }
            else if ((Reset)row.Reset == Reset.FixedDraw && !isForced && drawsBefore == row.GroupUnlockTimes)
                chosen = row.GroupID;
        }
        Settings.SetInt(CountKey, drawsBefore + 1);
        Settings.SetString(UnlockedKey, string.Join(',', unlocked));
        return chosen;
    }

    /// <summary>Takes a group off the offer. False if it was not on it.</summary>
    public bool Discard(int groupId) => Candidates.Remove(Candidates.Find(group => group.Id == groupId));

    /// <summary>
    /// Neither pool nor type is in the key, so pools that list the same group share its counter.
    /// </summary>
    private static string GroupKey(int groupId) => $"draw_group_{groupId}_count";

    private void Advance(EntityData_NewDrawPoolCfg row, int counter)
    {
        // A group that never resets waits only for the pool's draws; the others also wait for
        // their own counter.
        var hasWaited = (Reset)row.Reset == Reset.Never || counter >= row.GroupUnlockTimes;
        if (hasWaited && drawsBefore >= row.GroupUnlockTimes && !unlocked.Contains(row.GroupID))
            unlocked.Add(row.GroupID);

        var isPityDue = row.GuaranteeTimes >= 1 && counter >= row.GroupUnlockTimes + row.GuaranteeTimes;
        if (isPityDue)
            pityGroup = row.GroupID;
        // With GroupUnlockTimes 5 and GuaranteeTimes 10, pity is due at counter 15, which is
        // stored as 4. If several groups are due, the last row wins.
        Settings.SetInt(GroupKey(row.GroupID), isPityDue ? counter - row.GuaranteeTimes - 1 : counter + 1);
    }
}
