/*
 * Attaches the shop's models to GameDataMgr as extension properties, so callers read them like its
 * own members. Each property passes FeatureModel.Of a factory that turns the save record into one
 * model.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.Packs;

namespace RacketRoad.Game.Features.Shop;

/// <summary>The shop's models beside the player's other data, each made from the save when first asked.</summary>
public static class ShopModels
{
    extension(GameDataMgr hub)
    {
        // Takes the whole record and picks its ShopSave itself. The first read has side effects:
        // the constructor starts listening for level changes, which unlock gifts, and saves when
        // ChampionStartTime is still 0.
        public ShopData ShopData => FeatureModel.Of(record => new ShopData(record));
        public FirstRechargeData FirstRechargeData =>
            FeatureModel.Of(record => new FirstRechargeData(record.Part<ShopSave>()));
        public DailyPackData DailyPackData => FeatureModel.Of(record => new DailyPackData(record));
        public GrowthFundData GrowthFundData => FeatureModel.Of(record => new GrowthFundData(record.Part<ShopSave>()));
        public DailySelectData DailySelectData =>
            FeatureModel.Of(record => new DailySelectData(record.Part<ShopSave>()));
        public CashBoostData CashBoostData => FeatureModel.Of(record => new CashBoostData(record));
        public WarMasterData WarMasterData => FeatureModel.Of(record => new WarMasterData(record.Part<ShopSave>()));
        // Ignores the record, so nothing from the save reaches this constructor.
        public SoldierBoxData SoldierBoxData => FeatureModel.Of(_ => new SoldierBoxData());
        public ChampionGiftData ChampionGiftData =>
            FeatureModel.Of(record => new ChampionGiftData(record.Part<ShopSave>()));
    }
}
