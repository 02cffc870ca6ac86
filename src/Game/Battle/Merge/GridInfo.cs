using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>One end of a drop: a place and the unit that was on it when the drop began.</summary>
/// <param name="Uid">0 for an empty place.</param>
/// <param name="Index">The slot of the board for a soldier, the truck for a hero, -1 for the bag.</param>
public readonly record struct GridInfo(SoldierData Data, int Uid, int Index)
{
    public bool IsInBag => Index < 0;

    public static GridInfo OnBoard(int index, SoldierType kind)
    {
        var uid = GameDataMgr.Instance.PlatformData.Slots(kind)[index];
        return new GridInfo(GameDataMgr.Instance.GetSoldier(uid, kind), uid, index);
    }

    public static GridInfo InBag(int uid) => new(GameDataMgr.Instance.GetSoldier(uid), uid, -1);

    /// <summary>Whether they are two soldiers of one kind and level.</summary>
    public bool Matches(GridInfo other) =>
        Uid != other.Uid
        && !Data.IsHero
        && !Data.IsEmpty
        && (Data.SoldierId, Data.Level) == (other.Data.SoldierId, other.Data.Level);
}
