using RacketRoad.Game.Data;

namespace RacketRoad.Game.Features.Heroes.Bag;

/// <summary>The bag's tab and the order of its two lists. It is saved as three digits, each 1 or 2.</summary>
public readonly record struct BagOrder(bool HeroTab, bool HeroesByLevel, bool SoldiersByLevel)
{
    public int Code => 211 - (HeroTab ? 100 : 0) + (HeroesByLevel ? 10 : 0) + (SoldiersByLevel ? 1 : 0);

    public static BagOrder Of(int code) => new(code / 100 == 1, code / 10 % 10 != 1, code % 10 != 1);

    /// <summary>The best unit first. A hero's "level" is its stars.</summary>
    public List<int> Sort(IEnumerable<int> uids)
    {
        var order = this;
        return [.. uids.OrderByDescending(uid => order.Rank(GameDataMgr.Instance.GetSoldier(uid)))];
    }

    private (int, int, int) Rank(SoldierData unit)
    {
        var (id, quality) = (unit.SoldierId, (int)GameDataMgr.GetUnitQuality(unit.SoldierId, unit.Type));
        if (unit.IsHero)
            return HeroesByLevel ? (unit.StarLevel, quality, id) : (quality, unit.StarLevel, id);
        return SoldiersByLevel ? (unit.Level, quality, id) : (quality, id, unit.Level);
    }
}
