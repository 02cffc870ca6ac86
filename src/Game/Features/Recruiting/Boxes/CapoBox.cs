/*
 * Prices a hero box in gems, fixes the contents of the first one, and grants the hero that
 * BoxKind.Unpack settled on.
 */
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Boxes;

/// <summary>The box that holds a hero, and opens early for gems.</summary>
internal sealed class CapoBox : BoxKind
{
    private const float GemsPerMinute = 1.67f;
    private const float BaseGems = 0.05f;

    public override string Name => "Capo";
    public override string Sprite => Sprites.IconGoldBox;
    public override BoxQueue Queue => Hub.BoxSlotData.Capo;
    public override int Currency => ConstValue.ItemGem;

    protected override DrawKind Draws => DrawKind.CapoBox;

    /// <summary>
    /// Started minutes count in full and the sum is cut to whole gems: 3601 seconds make 61
    /// minutes, 101.92, and so 101 gems.
    /// </summary>
    public override int Price(int secondsLeft) =>
        (int)(MathF.Ceiling(secondsLeft / 60f) * (double)GemsPerMinute + BaseGems);

    /// <summary>
    /// Unpack raises the count only after granting, so 0 means the first box.
    /// </summary>
    protected override IReadOnlyList<RewardWeight> FixedContents() =>
        Draws.Count == 0 ? [new RewardWeight(ConstKey.FirstCapoBox.Int(), Weight: 1, Level: 1)] : [];

    protected override int Grant(CardResult card)
    {
        // This must be asked before the hero is added, or no hero would count as new. A duplicate
        // pays no experience.
        var isNew = Hub.CheckIsNewHero(card.SoldierId);
        Hub.AddHeroData(card.Unit with { IsUnlock = true });
        Offered.Get<IDailyQuests>().Count(QuestType.OpenHeroTreasure, 1);
        return isNew ? Hub.AddPlayerExp(ExpSource.Hero, card.SoldierId, card.Level) : 0;
    }
}
