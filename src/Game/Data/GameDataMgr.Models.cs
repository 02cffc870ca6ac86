namespace RacketRoad.Game.Data;

// The feature models, each built from the record on first use.
public sealed partial class GameDataMgr
{
    public BagData BagData => field ??= new(_record);
    public PlatFormData PlatformData => field ??= new(_record);
    public PlayerDataInfo PlayerData => field ??= new(_record);
    public ItemListData ItemListData => field ??= new(_record);
    public LoginData LoginData => field ??= new(_record);
    public FightData FightData => field ??= new(_record);
    public TavernData TavernData => field ??= new(_record);
    public BattlePassData BattlePassData => field ??= new(_record);
    public ShopData ShopData => field ??= new(_record);
    public DailyQuestData DailyQuestData => field ??= new(_record);
    public FirstRechargeData FirstRechargeData => field ??= new(_record);
    public DailyPackData DailyPackData => field ??= new(_record);
    public BoxSlotData BoxSlotData => field ??= new(_record);
    public GrowthFundData GrowthFundData => field ??= new(_record);
    public DailySelectData DailySelectData => field ??= new(_record);
    public CashBoostData CashBoostData => field ??= new(_record);
    public ChampionGiftData ChampionGiftData => field ??= new(_record);
    public CardMasterData CardMasterData => field ??= new(_record);
    public ResourceCopyData ResourceCopyData => field ??= new(_record);
    public FusionData FusionData => field ??= new(_record);
    public IAPData IAPData => field ??= new(_record);
    public ActivityData ActivityData => field ??= new(_record);
    public StageData StageData => field ??= new();

    /// <summary>A new model at every access, for whichever wheel runs at that moment.</summary>
    public LuckyWheelData LuckyWheelData => new(_record);
}
