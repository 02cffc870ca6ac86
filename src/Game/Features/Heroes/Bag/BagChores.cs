/*
 * Merges or recalls soldiers in bulk, working directly on the shared game data and keeping no
 * state of its own. MergeAll pairs soldiers of one kind and level through Merge, then reports the
 * merges to the daily quests and saves once at the end. RecallAll walks the unlocked trucks in a
 * fixed order and takes down all riders but the first it meets.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Game.Services;

namespace RacketRoad.Game.Features.Heroes.Bag;

/// <summary>What the bag does to many soldiers at once.</summary>
public static class BagChores
{
    /// <summary>A pair of this level only merges through the paid upgrade.</summary>
    private const int PaidLevel = 8;

    /// <summary>
    /// These two orders decide who stays aboard: the first rider found, looking from truck 0, slot
    /// 1, is the one that RecallAll spares.
    /// </summary>
    private static readonly int[] RecallTrucks = [0, 2, 1, 3];
    private static readonly int[] RecallSlots = [1, 3, 5, 7, 0, 2, 4, 6];

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>Merges the soldiers in the bag as far up as their pairs go.</summary>
    /// <returns>The key of the message that says why nothing merged, or null.</returns>
    public static string? MergeAll()
    {
        List<int> levelsReached = [];
        var isBlocked = false;
        foreach (var kind in Hub.PlatformData.GetSoldierList().GroupBy(uid => Hub.GetSoldier(uid).SoldierId))
        {
            var left = kind.ToList();
            foreach (var uid in kind)
            {
                // A soldier may already have been consumed as an earlier one's partner, so it must
                // still be in left. Find returns 0 when no partner exists. If each merge raises
                // one level, four level 1 soldiers a, b, c, d go: a takes b, c takes d, then c
                // takes a and reaches level 3.
                while (
                    left.Contains(uid)
                    && left.Find(other => other != uid && LevelOf(other) == LevelOf(uid)) is not 0 and var partner
                )
                {
                    // Remembered only to choose the message when nothing merged at all.
                    isBlocked |= LevelOf(uid) >= PaidLevel;
                    if (LevelOf(uid) >= PaidLevel || !Merge(partner, uid))
                        break;
                    left.Remove(partner);
                    levelsReached.Add(LevelOf(uid));
                }
            }
        }

        Offered.Get<IDailyQuests>().Count(QuestType.UpSoldier, levelsReached.Count);
        // Levels reached of 2, 2 and 3 report two merges to level 2 and one to level 3.
        foreach (var (level, merges) in levelsReached.CountBy(level => level))
            Offered.Get<IDailyQuests>().CountMergesTo(level, merges);
        // Merge puts off saving for each pair, so both saves must follow the loop.
        Hub.SaveMergeData();
        GameSecurityMgr.Instance.SaveLocalData();
        return levelsReached.Count > 0 ? null
            : isBlocked ? Texts.UISoldierUpGrade.Nosoldier
            : Texts.UISoldierUpGrade.Soldier;
    }

    /// <summary>Takes every soldier but one off the trucks.</summary>
    public static void RecallAll()
    {
        var board = Hub.PlatformData;
        var riders =
            from truck in RecallTrucks
            where !board.IsLock(truck)
            from slot in RecallSlots
            select board.Soldiers[truck * GameDataMgr.GridCount + slot];
        // A uid of 0 is an empty slot. ToList finishes reading the board before the first
        // DownUnit, so the lazy query never runs over slots that are being changed.
        foreach (var uid in riders.Where(uid => uid != 0).Skip(1).ToList())
            Hub.DownUnit(uid);
    }

    private static int LevelOf(int uid) => Hub.GetSoldier(uid).Level;

    private static bool Merge(int consumedUid, int raisedUid)
    {
        // Read before the merge uses this soldier up, because the record of its loss is written
        // afterwards.
        var consumed = Hub.GetSoldier(consumedUid);
        if (!Hub.CompoundUnit(consumedUid, raisedUid, needSave: false))
            return false;
        GameSecurityMgr.Instance.AddRecord(
            Protocol.ResourceChangeType.Reduce,
            consumedUid,
            consumed,
            isSaveData: false
        );
        GameSecurityMgr.Instance.AddRecord(
            Protocol.ResourceChangeType.Add,
            raisedUid,
            Hub.GetSoldier(raisedUid),
            isSaveData: false
        );
        return true;
    }
}
