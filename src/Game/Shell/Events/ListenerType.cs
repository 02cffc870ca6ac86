using RacketRoad.Game.Data.Inventory;

namespace RacketRoad.Game.Shell;

/// <summary>The events that the framework raises or several features share: name, bus and what each carries.</summary>
public static class ListenerType
{
    // Signing in, language and the player.
    public static readonly GameEvent OnLoginToHomeScene = new(nameof(OnLoginToHomeScene));
    public static readonly GameEvent OnLoginFailed = new(nameof(OnLoginFailed));
    public static readonly GameEvent OnLanguageChange = new(nameof(OnLanguageChange));
    public static readonly GameEvent OnChangeName = new(nameof(OnChangeName));

    /// <summary>The new stage.</summary>
    public static readonly GameEvent<int> OnChangeLevel = new(nameof(OnChangeLevel));
    public static readonly GameEvent OnUpdateUnlockFunction = new(nameof(OnUpdateUnlockFunction));
    public static readonly GameEvent UpdatePlayerExp = new(nameof(UpdatePlayerExp));
    public static readonly GameEvent ClaimLevelReward = new(nameof(ClaimLevelReward));
    public static readonly GameEvent OnClosePlayerLevel = new(nameof(OnClosePlayerLevel));

    /// <summary>The save holds units or items that the tables do not have; they are kept out of play.</summary>
    public static readonly GameEvent OnSaveSetAside = new(nameof(OnSaveSetAside));

    // Counters.
    public static readonly GameEvent OnRefreshItemNum = new(nameof(OnRefreshItemNum));
    public static readonly GameEvent OnRefreshGemText = new(nameof(OnRefreshGemText));
    public static readonly GameEvent OnRefreshMoneyText = new(nameof(OnRefreshMoneyText));
    public static readonly GameEvent OnRefreshUnionCoinText = new(nameof(OnRefreshUnionCoinText));
    public static readonly GameEvent OnRefreshCaposPoint = new(nameof(OnRefreshCaposPoint));

    // Collect effects; each carries the amount, negative for a spend.
    public static readonly GameEvent<long> OnTopLayerGoldChangeEff = new(nameof(OnTopLayerGoldChangeEff));
    public static readonly GameEvent<long> OnTopLayerGemChangeEff = new(nameof(OnTopLayerGemChangeEff));
    public static readonly GameEvent<long> OnTopLayerExpChangeEff = new(nameof(OnTopLayerExpChangeEff));
    public static readonly GameEvent<long> OnTopLayerPlayerExpChangeEff = new(nameof(OnTopLayerPlayerExpChangeEff));
    public static readonly GameEvent<long> OnTopLayerPassExpChangeEff = new(nameof(OnTopLayerPassExpChangeEff));
    public static readonly GameEvent<long> OnTopLayerVoucherChangeEff = new(nameof(OnTopLayerVoucherChangeEff));
    public static readonly GameEvent<long> OnTopLayerRaffkeTicketChangeEff = new(
        nameof(OnTopLayerRaffkeTicketChangeEff)
    );
    public static readonly GameEvent<long> OnTopLayerDoubleCashChangeEff = new(nameof(OnTopLayerDoubleCashChangeEff));
    public static readonly GameEvent<long> OnArenaCupChangeEff = new(nameof(OnArenaCupChangeEff));
    public static readonly GameEvent<long> OnAddUnionCoinEff = new(nameof(OnAddUnionCoinEff));

    // Home screen.
    public static readonly GameEvent OnTopLayerUpTop = new(nameof(OnTopLayerUpTop));
    public static readonly GameEvent OnTopLayerResetTop = new(nameof(OnTopLayerResetTop));

    /// <summary>The game returns to the home screen.</summary>
    public static readonly GameEvent OnTopLayerChangeTo = new(nameof(OnTopLayerChangeTo));
    public static readonly GameEvent<HomeTabId> OnChangeMainTab = new(nameof(OnChangeMainTab));

    /// <summary>The tab of the home screen whose page has opened.</summary>
    public static readonly GameEvent<HomeTabId> OnSelectedTab = new(nameof(OnSelectedTab));

    /// <summary>The screen position of the current area.</summary>
    public static readonly GameEvent<Vector3> OnChangeMainMapProgress = new(nameof(OnChangeMainMapProgress));
    public static readonly GameEvent OnChangeMainMapState = new(nameof(OnChangeMainMapState));

    /// <summary>The index of the map camera.</summary>
    public static readonly GameEvent<int> OnChangeCurrentVcam = new(nameof(OnChangeCurrentVcam));
    public static readonly GameEvent OnUIMainMapInitEnd = new(nameof(OnUIMainMapInitEnd));
    public static readonly GameEvent OnRefreshOfflineReward = new(nameof(OnRefreshOfflineReward));
    public static readonly GameEvent OnRefreshBoxSlot = new(nameof(OnRefreshBoxSlot));

    /// <summary>Soldiers gained together, and whether their effects play.</summary>
    public static readonly GameEvent<IReadOnlyList<SoldierGain>, bool> OnSoldiersGained = new(nameof(OnSoldiersGained));

    /// <summary>A short notice for the player, as a text key, which a toast shows.</summary>
    public static readonly GameEvent<string> OnNotice = new(nameof(OnNotice));

    /// <summary>A rewarded advertisement has paid its reward.</summary>
    public static readonly GameEvent OnAdRewarded = new(nameof(OnAdRewarded));

    /// <summary>Boxes have been put into the box slots.</summary>
    public static readonly GameEvent OnBoxesArrived = new(nameof(OnBoxesArrived));
    public static readonly GameEvent OnRefreshCardMaterIcon = new(nameof(OnRefreshCardMaterIcon));
    public static readonly GameEvent OnRefreshLuckyWheelIcon = new(nameof(OnRefreshLuckyWheelIcon));
    public static readonly GameEvent OnRefreshFusionIcon = new(nameof(OnRefreshFusionIcon));
    public static readonly GameEvent OnRefreshBossIcon = new(nameof(OnRefreshBossIcon));
    public static readonly GameEvent OnUpdateLimitTimeGift = new(nameof(OnUpdateLimitTimeGift));

    // Recruiting and fusion.
    public static readonly GameEvent OnCloseTavernLayer = new(nameof(OnCloseTavernLayer));
    public static readonly GameEvent OnUpdateTavernRedTips = new("OnUpdateQuestRedTips");

    /// <summary>The text and the card it points at.</summary>
    public static readonly GameEvent<string, Node> OnShowTavernConCardTips = new(nameof(OnShowTavernConCardTips));
    public static readonly GameEvent OnTavernExpChange = new(nameof(OnTavernExpChange));
    public static readonly GameEvent FirstGetHero = new(nameof(FirstGetHero));

    /// <summary>The quality index and the fusion page.</summary>
    public static readonly GameEvent<int, int> OnRefreshFusionLight = new(nameof(OnRefreshFusionLight));

    // The board and the bag.
    public static readonly GameEvent OnBeginDrag = new(nameof(OnBeginDrag));
    public static readonly GameEvent OnDrag = new(nameof(OnDrag));
    public static readonly GameEvent OnEndDrag = new(nameof(OnEndDrag));
    public static readonly GameEvent OnScrollViewBeginDrag = new(nameof(OnScrollViewBeginDrag));
    public static readonly GameEvent OnBuySoldier = new(nameof(OnBuySoldier));
    public static readonly GameEvent OnSpawnSoldier = new(nameof(OnSpawnSoldier));
    public static readonly GameEvent UpdatePositionEvent = new("UpdatePosition");
    public static readonly GameEvent UpdatePos = new(nameof(UpdatePos));
    public static readonly GameEvent UpdateBossContent = new(nameof(UpdateBossContent));
    public static readonly GameEvent<bool> OnChangeBossColor = new(nameof(OnChangeBossColor), Bus.Second);
    public static readonly GameEvent<bool> OnChangeSoldierColor = new(nameof(OnChangeSoldierColor), Bus.Second);
    public static readonly GameEvent OnChangeBagTab = new(nameof(OnChangeBagTab));
    public static readonly GameEvent SoldierMergeEffect = new(nameof(SoldierMergeEffect));

    /// <summary>Two soldiers are to merge into the top level, which has a price: the raised uid, then the consumed.</summary>
    public static readonly GameEvent<int, int> OnPaidMergeAsked = new(nameof(OnPaidMergeAsked), Bus.Second);

    /// <summary>The truck whose hero changed, or null for all.</summary>
    public static readonly GameEvent<int?> UpdateTeamHero = new(nameof(UpdateTeamHero), Bus.Second);

    /// <summary>The slot that changed, or null for all.</summary>
    public static readonly GameEvent<int?> UpdateTeamSoldier = new(nameof(UpdateTeamSoldier), Bus.Second);

    /// <summary>The truck whose soldiers cheer.</summary>
    public static readonly GameEvent<int> StartSoldierCheered = new(nameof(StartSoldierCheered), Bus.Second);
    public static readonly GameEvent StopSoldierCheered = new(nameof(StopSoldierCheered));
    public static readonly GameEvent OnMergeCard = new(nameof(OnMergeCard));
    public static readonly GameEvent OnRecycleHeroCard = new(nameof(OnRecycleHeroCard));
    public static readonly GameEvent OnRefreshBossView = new(nameof(OnRefreshBossView));
    public static readonly GameEvent OnUpdateBattlePower = new(nameof(OnUpdateBattlePower), Bus.Second);
    public static readonly GameEvent OnUpdateArmyNum = new(nameof(OnUpdateArmyNum), Bus.Second);
    public static readonly GameEvent OnRefreshLuckyValue = new(nameof(OnRefreshLuckyValue));

    /// <summary>The uid of the dragged unit.</summary>
    public static readonly GameEvent<int> OnShowMergTips = new(nameof(OnShowMergTips), Bus.Second);
    public static readonly GameEvent OnCloseMergTips = new(nameof(OnCloseMergTips), Bus.Second);
    public static readonly GameEvent OnUpdateSoldierCard = new(nameof(OnUpdateSoldierCard), Bus.Second);
    public static readonly GameEvent OnUpdateHeroCard = new(nameof(OnUpdateHeroCard), Bus.Second);
    public static readonly GameEvent OnBagAddUnit = new(nameof(OnBagAddUnit), Bus.Second);
    public static readonly GameEvent DeleteEffect = new(nameof(DeleteEffect), Bus.Second);

    /// <summary>Whether a soldier is dragged, and from which slot (-1 for none).</summary>
    public static readonly GameEvent<bool, int> DeleteEffectStartDrag = new(nameof(DeleteEffectStartDrag), Bus.Second);

    /// <summary>Whether a soldier was dragged.</summary>
    public static readonly GameEvent<bool> DeleteEffectEndDrag = new(nameof(DeleteEffectEndDrag), Bus.Second);
    public static readonly GameEvent OpenBagLayer = new(nameof(OpenBagLayer));
    public static readonly GameEvent CloseBagLayer = new(nameof(CloseBagLayer));

    // Battle.
    public static readonly GameEvent StartRollFirst = new(nameof(StartRollFirst));
    public static readonly GameEvent ResetPosFirstRoad = new(nameof(ResetPosFirstRoad));
    public static readonly GameEvent StartBattle = new(nameof(StartBattle));
    public static readonly GameEvent StartCutScene = new(nameof(StartCutScene));
    public static readonly GameEvent EndBattle = new(nameof(EndBattle));
    public static readonly GameEvent StartMapRoll = new(nameof(StartMapRoll));
    public static readonly GameEvent StopMapRoll = new(nameof(StopMapRoll));
    public static readonly GameEvent FinishOneSpawn = new(nameof(FinishOneSpawn));
    public static readonly GameEvent FinishAllSpawn = new(nameof(FinishAllSpawn));

    /// <summary>The half of the road that became the far end.</summary>
    public static readonly GameEvent<Node> SwitchLoop = new(nameof(SwitchLoop));
    public static readonly GameEvent OnBattleCameraMove = new(nameof(OnBattleCameraMove));
    public static readonly GameEvent OnShowBattleMask = new(nameof(OnShowBattleMask));
    public static readonly GameEvent OnBattleRecruit = new(nameof(OnBattleRecruit));
    public static readonly GameEvent<Vector3> OnUpdateBattlePos = new(nameof(OnUpdateBattlePos));

    /// <summary>The casting entity and the skill id.</summary>
    public static readonly GameEvent<object, int> OnCastHeroSkill = new(nameof(OnCastHeroSkill));

    /// <summary>The id of the fallen hero.</summary>
    public static readonly GameEvent<int> OnHeroDestory = new(nameof(OnHeroDestory));
    public static readonly GameEvent HidHeroHpInbattle = new(nameof(HidHeroHpInbattle));
    public static readonly GameEvent ShowHeroHpInbattle = new(nameof(ShowHeroHpInbattle));
    public static readonly GameEvent StageDifficultyToolFireRocket = new(
        nameof(StageDifficultyToolFireRocket),
        Bus.Second
    );
    public static readonly GameEvent StageDifficultyToolWin = new(nameof(StageDifficultyToolWin), Bus.Second);

    // Battle pass.

    /// <summary>The new level and experience.</summary>
    public static readonly GameEvent<int, int> OnAddBattlePassExp = new(nameof(OnAddBattlePassExp));

    /// <summary>The level of the next reward to claim.</summary>
    public static readonly GameEvent<int> OnGetBattlePassItem = new(nameof(OnGetBattlePassItem));

    /// <summary>The level at which the animation starts.</summary>
    public static readonly GameEvent<int> OnBattlePassLvUp = new(nameof(OnBattlePassLvUp));
    public static readonly GameEvent OnBuyBattlePassVip = new(nameof(OnBuyBattlePassVip));
    public static readonly GameEvent OnSetBattlePassLayer = new(nameof(OnSetBattlePassLayer));
    public static readonly GameEvent OnUpdateSeason = new(nameof(OnUpdateSeason));

    // Quests and mail.
    public static readonly GameEvent OnUpdateQuest = new(nameof(OnUpdateQuest), Bus.Second);
    public static readonly GameEvent OnUpdateQuestSlider = new(nameof(OnUpdateQuestSlider), Bus.Second);
    public static readonly GameEvent OnUpdateQuestRedTips = new(nameof(OnUpdateQuestRedTips), Bus.Second);

    /// <summary>The new list of mails.</summary>
    public static readonly GameEvent<IReadOnlyList<Protocol.Mail>> OnMailDataUp = new(nameof(OnMailDataUp));
    public static readonly GameEvent OnMailRedDot = new(nameof(OnMailRedDot));

    // Shop.

    /// <summary>The question and the id of the offer.</summary>
    public static readonly GameEvent<string, int> OnShowShopBuyTips = new(nameof(OnShowShopBuyTips));
    public static readonly GameEvent OnInitShopView = new(nameof(OnInitShopView));
    public static readonly GameEvent OnBuyWeekMonthCard = new(nameof(OnBuyWeekMonthCard));
    public static readonly GameEvent OnInitDailyPackView = new(nameof(OnInitDailyPackView), Bus.Second);
    public static readonly GameEvent OnBuyVipSubscribeEnd = new(nameof(OnBuyVipSubscribeEnd));

    /// <summary>The platform says that the subscription of that product id runs.</summary>
    public static readonly GameEvent<string> OnSubscriptionRunning = new(nameof(OnSubscriptionRunning));
    public static readonly GameEvent CheckMonthCardRedPoint = new(nameof(CheckMonthCardRedPoint));
    public static readonly GameEvent CheckGrowthFundRedPoint = new(nameof(CheckGrowthFundRedPoint));

    // Union and chat.
    public static readonly GameEvent<int> OnUnionIconChange = new(nameof(OnUnionIconChange));
    public static readonly GameEvent OnUnionApplyUp = new(nameof(OnUnionApplyUp));

    /// <summary>The player id of the applicant.</summary>
    public static readonly GameEvent<string> OnUnionApplyDelect = new(nameof(OnUnionApplyDelect));
    public static readonly GameEvent OnChangeUnionInfo = new(nameof(OnChangeUnionInfo));
    public static readonly GameEvent<int> OnChangeUnionLang = new(nameof(OnChangeUnionLang));

    /// <summary>The tapped row and its member.</summary>
    public static readonly GameEvent<Node, object> OnUnionPlayerInfoMenu = new(nameof(OnUnionPlayerInfoMenu));

    /// <summary>The tapped cup and its member.</summary>
    public static readonly GameEvent<Node, object> OnUnionPlayerRankInfo = new(nameof(OnUnionPlayerRankInfo));
    public static readonly GameEvent OnUpdateUnion = new(nameof(OnUpdateUnion));
    public static readonly GameEvent ChatServerLogin = new(nameof(ChatServerLogin));

    /// <summary>The chat's sign-in was refused, or its connection could not be made.</summary>
    public static readonly GameEvent ChatServerDown = new(nameof(ChatServerDown));
    public static readonly GameEvent<object> ReceivedChatMsg = new(nameof(ReceivedChatMsg));
    public static readonly GameEvent<object> SyncChatMsg = new(nameof(SyncChatMsg));

    /// <summary>The highest message number shown.</summary>
    public static readonly GameEvent<long> ClearUnreadMsg = new(nameof(ClearUnreadMsg));
}
