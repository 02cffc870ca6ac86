using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Heroes;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Recruiting.Tavern;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.Packs;

namespace RacketRoad.Game.Data;

// The feature models, each built from the record on first use.
public sealed partial class GameDataMgr
{
    public BagData BagData
    {
        get => field ??= new(_record);
        set;
    }
    public PlatFormData PlatformData
    {
        get => field ??= new(_record);
        set;
    }
    public PlayerDataInfo PlayerData
    {
        get => field ??= new(_record);
        set;
    }
    public ItemListData ItemListData
    {
        get => field ??= new(_record);
        set;
    }
    public LoginData LoginData
    {
        get => field ??= new(_record);
        set;
    }
    public FightData FightData
    {
        get => field ??= new(_record);
        set;
    }
    public TavernData TavernData
    {
        get => field ??= new(_record);
        set;
    }
    public BattlePassData BattlePassData
    {
        get => field ??= new(_record);
        set;
    }
    public ShopData ShopData
    {
        get => field ??= new(_record);
        set;
    }
    public DailyQuestData DailyQuestData
    {
        get => field ??= new(_record);
        set;
    }
    public FirstRechargeData FirstRechargeData
    {
        get => field ??= new(_record);
        set;
    }
    public DailyPackData DailyPackData
    {
        get => field ??= new(_record);
        set;
    }
    public BoxSlotData BoxSlotData
    {
        get => field ??= new(_record);
        set;
    }
    public GrowthFundData GrowthFundData
    {
        get => field ??= new(_record);
        set;
    }
    public DailySelectData DailySelectData
    {
        get => field ??= new(_record);
        set;
    }
    public CashBoostData CashBoostData
    {
        get => field ??= new(_record);
        set;
    }
    public ChampionGiftData ChampionGiftData
    {
        get => field ??= new(_record);
        set;
    }
    public CardMasterData CardMasterData
    {
        get => field ??= new(_record);
        set;
    }
    public ResourceCopyData ResourceCopyData
    {
        get => field ??= new(_record);
        set;
    }
    public FusionData FusionData
    {
        get => field ??= new(_record);
        set;
    }
    public IAPData IAPData
    {
        get => field ??= new(_record);
        set;
    }
    public ActivityData ActivityData
    {
        get => field ??= new(_record);
        set;
    }
    public StageData StageData
    {
        get => field ??= new();
        set;
    }

    /// <summary>
    /// A new model at every access, for whichever wheel runs at that moment: only a model whose id is -1 would be
    /// kept, and a model's id is that of its wheel or 0.
    /// </summary>
    public LuckyWheelData LuckyWheelData
    {
        get => field is { Id: -1 } ? field : field = new(_record);
        set;
    }
}
