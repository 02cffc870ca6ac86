using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Merge.Formations;

/// <summary>A snapshot of the current formation, truck by truck. The board itself works on <see cref="PlatFormData"/>.</summary>
public sealed class PlatformData
{
    public PlatformData()
    {
        var hub = GameDataMgr.Instance;
        var (formation, owned) = (hub.GetCurFormation(), hub.GetAllGetUnits());
        Heroes = [.. owned.Keys.Where(uid => owned[uid].IsHero).Except(formation.HeroList)];
        Soldiers = [.. owned.Keys.Where(uid => !owned[uid].IsHero).Except(formation.SoldierList)];
        PlatformList =
        [
            .. Enumerable
                .Range(0, GameDataMgr.TrunkCount)
                .Select(truck => new TeamGroup(
                    truck,
                    [
                        .. Enumerable
                            .Range(truck * GameDataMgr.GridCount, GameDataMgr.GridCount)
                            .Select(slot => UidAt(formation.SoldierList, slot)),
                    ],
                    UidAt(formation.HeroList, truck),
                    hub.PlatformData.IsLock(truck)
                )),
        ];

        int UidAt(List<int> slots, int index) =>
            slots.ElementAtOrDefault(index) is var uid && owned.ContainsKey(uid) ? uid : 0;
    }

    public IReadOnlyList<TeamGroup> PlatformList { get; }

    /// <summary>The uids of the owned heroes that have no seat.</summary>
    public IReadOnlyList<int> Heroes { get; }

    /// <summary>The uids of the owned soldiers that stand in no slot.</summary>
    public IReadOnlyList<int> Soldiers { get; }
}
