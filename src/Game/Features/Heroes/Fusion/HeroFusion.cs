/*
 * Turns faction chips and gems into one more copy of a hero the player already has. Quality and
 * faction together pick the chip item, the prices and the draw pool; any quality but epic takes
 * the gold, legendary side. Fuse checks the chips, filters the pool to heroes that can still gain,
 * takes the gems, and then lets the patron draw with the wished hero favoured. Factions count from
 * 1, so the tables are read at Faction - 1.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Fusion.Wishes;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>Chips of one faction and some gems, which become a copy of one of the player's heroes of that faction.</summary>
public sealed record HeroFusion(UnitQuality Quality, int Faction)
{
    public static WishPatron Patron => new(Row.HeroID, Row.AdditionProb);

    public int ChipItem =>
        (Quality == UnitQuality.Epic ? ConstValue.ItemFactionChipRare : ConstValue.ItemFactionChipGold)[Faction - 1];

    public string ChipIcon => EntityData_ItemCfgMgr.Instance[ChipItem].Icon;

    public long ChipsHeld => Hub.ItemListData.GetItemNum(ChipItem);

    public int Chips => (Quality == UnitQuality.Epic ? ConstKey.RatioSilverEpic : ConstKey.RatioGoldLegend).Int();

    public int Gems => (Quality == UnitQuality.Epic ? ConstKey.RatioGemSilver : ConstKey.RatioGemGold).Int();

    /// <summary>The heroes that this fusion is for, owned or not.</summary>
    public IEnumerable<EntityData_HeroCfg> Heroes =>
        EntityData_HeroCfgMgr.Instance.Rows.Where(row => row is { IsOnline: true, IsInWishlist: true } && Fits(row));

    /// <summary>
    /// The first hero in wish list order that fits this quality and faction; ids without a row are
    /// passed over, and null means that nothing fitting is wished for.
    /// </summary>
    public EntityData_HeroCfg? Wish =>
        Hub
            .FusionData.WishHeroList.Select(id => EntityData_HeroCfgMgr.Instance.GetDataByID(id))
            .FirstOrDefault(row => row is not null && Fits(row));

    public bool HasHeroToRaise => Heroes.Any(row => CanGain(row.ID));

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static EntityData_FusionHeroCfg Row => EntityData_FusionHeroCfgMgr.Instance[1];

    /// <summary>Pays and adds a copy of the hero whose id it returns. Null, with nothing spent, if it cannot be done.</summary>
    public int? Fuse()
    {
        if (ChipsHeld < Chips)
            return null;
        var pool = (Quality == UnitQuality.Epic ? Row.FusionPoolID3 : Row.FusionPoolID4)[Faction - 1];
        var group = DrawCardManager.Instance.GetGroupIdByPoolId(pool, false, DrawType.Hero, DrawType.None);
        var cards = Hub.GetNewDrawGroupByGroupID(group).FindAll(card => CanGain(card.CardID));
        // The gems are the last thing that can fail, and the empty check stands before them
        // because || stops there: with no hero to raise, CostGem is not called.
        if (cards.Count == 0 || !UIHelp.CostGem(Gems, "fusion_hero"))
            return null;

        // Without a wish, Wish?.ID is null and equals no id, so no card counts as wished.
        var heroId = Patron.Draw(cards, id => id == Wish?.ID);
        Hub.AddHeroData(SoldierData.Hero(heroId));
        Offered.Get<IUnionQuests>().CountUnitGained(heroId, SoldierType.Hero, isFusion: true);
        Hub.ItemListData.DelItemNum(ChipItem, Chips);
        return heroId;
    }

    /// <summary>
    /// The pool may hold heroes outside Heroes, so the online and wishlist tests are made again
    /// here, beside unlocked and below top level.
    /// </summary>
    private static bool CanGain(int heroId) =>
        Hub.IsHeroUnlock(heroId)
        && !Hub.IsHeroLevelMax(heroId)
        && EntityData_HeroCfgMgr.Instance[heroId] is { IsOnline: true, IsInWishlist: true };

    private bool Fits(EntityData_HeroCfg row) => row.Grade == Quality && row.Faction == Faction;
}
