using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Draws;

/// <summary>The cards of one quality in a pool, and their display weight.</summary>
public sealed class TipSoldierData(UnitQuality quality, bool isHero)
{
    public UnitQuality Quality => quality;
    public bool IsHero => isHero;
    public List<int> CardList { get; } = [];
    public int Weight { get; set; }

    public string QualityName => Loc.Get(quality.TextKey);

    public IEnumerable<string> Names =>
        CardList.Select(id =>
            Loc.Get(isHero ? EntityData_HeroCfgMgr.Instance[id].NameID : EntityData_SoldierCfgMgr.Instance[id].NameID)
        );
}

/// <summary>What the odds tips show of a pool: soldiers and heroes, each indexed by quality.</summary>
public sealed record PoolOdds(TipSoldierData[] Soldiers, TipSoldierData[] Heroes)
{
    private const int Qualities = 5;

    /// <summary>Cards that the player cannot draw yet are left out, as the draw leaves them out.</summary>
    public static PoolOdds Of(DrawKind kind) => OfPool(kind.SettlePool());

    /// <summary>Each of the odds that <see cref="Of(DrawKind)"/> may show next. Asking changes nothing.</summary>
    public static IEnumerable<PoolOdds> Possible(DrawKind kind) => DrawCardManager.PossiblePools(kind).Select(OfPool);

    private static PoolOdds OfPool(int pool)
    {
        var odds = new PoolOdds(Buckets(isHero: false), Buckets(isHero: true));
        var engine = DrawCardManager.Instance;
        foreach (var group in engine.GetDrawPool(pool))
        {
            var bucket = (group.Type == DrawType.Soldier ? odds.Soldiers : odds.Heroes)[group.Rarity];
            var cards = engine
                .GetDrawGroup(group.GroupID)
                .Where(card => card.CardWeightFake >= 1 && DrawCardManager.IsAvailable(card))
                .Select(card => card.CardID)
                .Except(bucket.CardList)
                .ToList();
            bucket.CardList.AddRange(cards);
            if (cards.Count > 0 && group.GroupWeightFake >= 1)
                bucket.Weight += group.GroupWeightFake;
        }
        return odds;
    }

    /// <summary>The odds of a pick among a few given cards, by their weights.</summary>
    public static PoolOdds Of(IEnumerable<RewardWeight> cards)
    {
        var odds = new PoolOdds(Buckets(isHero: false), Buckets(isHero: true));
        foreach (var card in cards)
        {
            var result = CardResult.Of(card.Id);
            var bucket = (result.IsHero ? odds.Heroes : odds.Soldiers)[(int)result.Quality];
            if (!bucket.CardList.Contains(card.Id))
                bucket.CardList.Add(card.Id);
            bucket.Weight += (int)card.Weight;
        }
        return odds;
    }

    /// <summary>Worked out in double precision and then rounded once, so that a third reads 33.33333.</summary>
    public float PercentOf(TipSoldierData bucket) =>
        (float)(bucket.Weight * 100.0 / Soldiers.Concat(Heroes).Sum(other => other.Weight));

    private static TipSoldierData[] Buckets(bool isHero) =>
        [.. Enumerable.Range(0, Qualities).Select(quality => new TipSoldierData((UnitQuality)quality, isHero))];
}
