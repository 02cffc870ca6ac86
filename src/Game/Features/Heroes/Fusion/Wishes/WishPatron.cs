using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Features.Heroes.Fusion.Wishes;

/// <summary>The hero whose stars raise the odds of a wish.</summary>
public sealed record WishPatron(int HeroId, IReadOnlyList<float> Bonuses)
{
    public EntityData_HeroCfg Row => EntityData_HeroCfgMgr.Instance[HeroId];

    /// <summary>What a draw adds to the share of a wish.</summary>
    public float Bonus => BonusAt(Stars ?? 0);

    /// <summary>The wish lists count from 1 for a hero without stars; 0 if the player does not have him.</summary>
    public int ShownLevel => Stars + 1 ?? 0;

    public float ShownBonus => BonusAt(ShownLevel);

    private int? Stars =>
        GameDataMgr.Instance.IsHeroUnlock(HeroId) ? GameDataMgr.Instance.GetHeroData(HeroId).StarLevel : null;

    /// <summary>Each wished card gets the bonus on top of its share; the others split what is left.</summary>
    public int Draw(List<EntityData_NewDrawGroupCfg> cards, Func<int, bool> isWished)
    {
        var total = cards.Sum(card => (float)card.CardWeightReal);
        var wished = cards.Where(card => isWished(card.CardID)).Sum(card => Share(card) + Bonus);
        var others = cards.Where(card => !isWished(card.CardID)).Sum(Share);
        var chances = cards.ConvertAll(card =>
            isWished(card.CardID) ? Share(card) + Bonus : Math.Max(0, 1 - wished) * (Share(card) / others)
        );
        return NumberUtil.GetObjectByProbability(chances, cards).CardID;

        float Share(EntityData_NewDrawGroupCfg card) => card.CardWeightReal / total;
    }

    private float BonusAt(int index) => Bonuses[Math.Min(index, Bonuses.Count - 1)];
}
