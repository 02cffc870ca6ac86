using System.Text.Json.Serialization;

namespace RacketRoad.Game.Data.Save;

/// <summary>
/// All of the player's progress that lives on the device. Times are Unix seconds.
/// A property is stored under its name with underscores between the words (see <see cref="SaveJson"/>),
/// so renaming one changes the file format.
/// </summary>
public sealed class SaveData
{
    [JsonPropertyName("EXP")]
    public int Exp { get; set; }

    // Cash, Gem and Badge (honour) only mirror ItemList, for whoever reads a save by eye.
    public long Cash { get; set; }
    public long Gem { get; set; }
    public long PlayerLevel { get; set; } = 1;
    public long Badge { get; set; }
    public long Potion { get; set; }
    public List<int> PlayerLevelReward { get; set; } = [];

    public bool MusicSwitch { get; set; } = true;

    [JsonPropertyName("SFX_Switch")]
    public bool SfxSwitch { get; set; } = true;
    public bool EffectSwitch { get; set; } = true;
    public bool NoticeSwitch { get; set; } = true;
    public bool ShakeSwitch { get; set; } = true;

    public int FirstPurchase { get; set; }
    public Dictionary<int, RewardSaveState> DailySupply { get; set; } = [];

    /// <summary>The tavern's progress chests opened in the current cycle.</summary>
    [JsonPropertyName("DrawHero_Box")]
    public List<int> DrawHeroBox { get; set; } = [];

    /// <summary>Tavern experience.</summary>
    [JsonPropertyName("DrawHero_Times")]
    public int DrawHeroTimes { get; set; }
    public long EnterTavernTime { get; set; }
    public List<TavernSpecialSoldier> TenCardSpecialSoldier { get; set; } = [];

    // The two bags and the two truck lists predate the unit pool; only the migration reads them.
    public List<SoldierData> SoldierBag { get; set; } = [];
    public List<SoldierData> HeroBag { get; set; } = [];
    public int BagSort { get; set; }
    public List<SoldierData> MemberCarSoldier { get; set; } = [];
    public List<SoldierData> MemberCarHero { get; set; } = [];

    /// <summary>The current stage, not the player level.</summary>
    public int Level { get; set; } = 1;
    public int DrawSoldierTimes { get; set; }
    public int DrawSoldierLucky { get; set; }
    public bool AutoBattle { get; set; }
    public int Speedup { get; set; } = 1;
    public List<KCSaveState> ShopItemPurchased { get; set; } = [];

    [JsonPropertyName("IAP_Item_Purchased")]
    public List<KCSaveState> IapItemPurchased { get; set; } = [];
    public List<KCSaveState> LimitGiftEndTime { get; set; } = [];

    /// <summary>When the idle reward was last collected.</summary>
    public long OfflineClaimPoint { get; set; }
    public long VipClaimPoint { get; set; }
    public long VipBuyPoint { get; set; }

    /// <summary>The end of the VIP time delivered by mail.</summary>
    public long DebugVipPoint { get; set; }

    [JsonPropertyName("BrontaPass_Level")]
    public int BrontaPassLevel { get; set; }

    /// <summary>Battle-pass medals towards the next level.</summary>
    [JsonPropertyName("BrontaMedels")]
    public int BrontaMedels { get; set; }

    [JsonPropertyName("BrontaPass_Reward")]
    public Dictionary<int, RewardSaveState> BrontaPassReward { get; set; } = [];

    [JsonPropertyName("BrontaPass_Item")]
    public Dictionary<int, BattlePassItem> BrontaPassItem { get; set; } = [];

    /// <summary>Daily-quest chests by their points: state in Claim1, award id in Claim2.</summary>
    public Dictionary<int, RewardSaveState> MissionBox { get; set; } = [];

    [JsonPropertyName("DailyMission_Progress")]
    public int DailyMissionProgress { get; set; }

    [JsonPropertyName("BrontaPass_Purchased")]
    public bool BrontaPassPurchased { get; set; }
    public int Season { get; set; }
    public long OfflineStamp { get; set; }

    [JsonPropertyName("Tavern_Guarantee_ten")]
    public int TavernGuaranteeTen { get; set; }
    public int TavernDefaultBonus { get; set; }
    public int TavernActiveBonus { get; set; }

    [JsonPropertyName("Tavern_Active_ID")]
    public int TavernActiveId { get; set; }
    public Dictionary<int, QuestSaveState> DailyQuestList { get; set; } = [];
    public List<int> UnlockSoldiers { get; set; } = [];
    public List<int> UnlockHeroesNew { get; set; } = [];
    public KeyValuePair<int, int> LastUnlockSoldier { get; set; }

    [DamagedIfNull]
    public Dictionary<int, KCSaveState> ItemList { get; set; } = [];
    public StageBox HeroStageBox { get; set; }
    public StageBox SoldierStageBox { get; set; }
    public List<StageBox> HeroStageBoxList { get; set; } = [];
    public List<StageBox> SoldierStageBoxList { get; set; } = [];
    public List<GrowthFund> GrowthFundList { get; set; } = [];
    public DailySelect DailySelect { get; set; }
    public CashBoost CashBoost { get; set; }
    public Dictionary<int, bool> ChampionGift { get; set; } = [];
    public long WarMasterBuyTime { get; set; }
    public long ChampionStartTime { get; set; }
    public StageBoxAd HeroStageBoxAd { get; set; }
    public StageBoxAd SoldierStageBoxAd { get; set; }
    public short LastSoldierDrawLevel { get; set; }
    public bool FirstDrawHero { get; set; } = true;
    public int LastBattlePassLevel { get; set; }
    public long QuestUpdateStamp { get; set; }
    public long DailypackUpdateStamp { get; set; }

    [JsonPropertyName("Card_Master_ID")]
    public int CardMasterId { get; set; }

    [JsonPropertyName("Card_Master_SelectNum")]
    public int CardMasterSelectNum { get; set; }
    public List<CardMasterState> CardMasterStates { get; set; } = [];

    /// <summary>The unit pool: every owned hero and soldier by uid.</summary>
    [DamagedIfNull]
    public Dictionary<int, SoldierData> AllGetUnits { get; set; } = [];

    [DamagedIfNull]
    public FormationState FirstFormation { get; set; } = new();

    [DamagedIfNull]
    public FormationState SecondFormation { get; set; } = new();

    /// <summary>1 after a hero, 2 after a soldier went to the bag for want of a slot; 0 once seen.</summary>
    public int NewUnitInBag { get; set; }
    public int CurFormation { get; set; }
    public long DailyGemPkgTime { get; set; }

    /// <summary>Wheel spins by the start of their UTC day, over all wheels.</summary>
    public Dictionary<int, int> LuckyDrawCount { get; set; } = [];

    /// <summary>Chest states by wheel id, then by threshold.</summary>
    public Dictionary<int, Dictionary<int, int>> LuckyBoxState { get; set; } = [];

    [JsonPropertyName("UID")]
    public string? Uid { get; set; }

    [JsonPropertyName("Local_ID")]
    public string? LocalId { get; set; }

    [JsonPropertyName("Third_ID")]
    public string? ThirdId { get; set; }
    public string PlatformType { get; set; } = "guest";
    public Dictionary<int, long> RoyalPkgRecord { get; set; } = [];

    public int ArenaTicket { get; set; }
    public int ArenaAddTicket { get; set; }
    public long ArenaTicketRefreshTime { get; set; }
    public long ArenaAddTicketRefreshTime { get; set; }
    public bool ArenaHasEnterMaster { get; set; }

    public Dictionary<int, int> ResourceMapFinishCount { get; set; } = [];
    public long ResourceCopyStartTime { get; set; }

    [JsonPropertyName("Resource_Copy_Map_DifficultLevel")]
    public int ResourceCopyMapDifficultLevel { get; set; }
    public bool ResourceIsTodayPlayed { get; set; }

    public List<int> FusionWishList { get; set; } = [];
    public List<int> FusionHeroWishList { get; set; } = [];
    public bool FusionIsSortById { get; set; } = true;
    public bool FusionIsFirstEnter { get; set; } = true;
    public bool FusionIsFirstUnlock { get; set; }
    public List<RecordData> PurchaseList { get; set; } = [];

    [JsonPropertyName("week_month_card")]
    public List<WeekMonthCard> WeekMonthCard { get; set; } = [];

    [JsonPropertyName("CardMaster_Remote")]
    public Dictionary<int, EntityData_CardMasterCfg> CardMasterRemote { get; set; } = [];

    [JsonPropertyName("Cur_CardMaster_Cfg")]
    public EntityData_CardMasterCfg? CurCardMasterCfg { get; set; }
    public Dictionary<int, EntityData_LuckywheelCfg> LuckywheelRemote { get; set; } = [];

    [JsonPropertyName("Cur_LuckyWheel_Cfg")]
    public EntityData_LuckywheelCfg? CurLuckyWheelCfg { get; set; }

    [JsonPropertyName("HeroIAP_Remote")]
    public Dictionary<int, EntityData_HeroIAPCfg> HeroIAPRemote { get; set; } = [];

    [JsonPropertyName("Cur_HeroIAP_List")]
    public List<EntityData_HeroIAPCfg>? CurHeroIAPList { get; set; }

    [JsonPropertyName("BattlePass_Level_Remote")]
    public Dictionary<int, EntityData_BattlePassLevelCfg> BattlePassLevelRemote { get; set; } = [];

    /// <summary>The score of the enemy convoys' dynamic difficulty.</summary>
    public int StageSource { get; set; }
    public int StageSourceContinuousChange { get; set; }

    [JsonPropertyName("Stage_Pay_Money_record")]
    public Dictionary<int, int> StagePayMoneyRecord { get; set; } = [];

    public int UnionId { get; set; }
    public int UnionBattleMemberNum { get; set; }
    public long UnionBattleMemberTime { get; set; }
    public List<int>? UnionQuestId { get; set; }
    public int UnionChatReadIndex { get; set; }

    /// <summary>By soldier id, the highest level whose merge effect was already shown.</summary>
    public Dictionary<int, int> SoldierMergeEffect { get; set; } = [];

    /// <summary>By offer id, when a once-a-day shop offer was last bought.</summary>
    public Dictionary<int, long> ShopLastBuyTime { get; set; } = [];

    /// <summary>The premium pass was bought while no sign-in had named the season it is for.</summary>
    [JsonPropertyName("BrontaPass_PurchasedUnseasoned")]
    public bool BrontaPassPurchasedUnseasoned { get; set; }
}
