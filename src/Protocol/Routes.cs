/*
 * Pairs each route number with the one request type and the one reply type that may travel under
 * it, as shared read-only objects. A server class hands an entry to its Router with a handler, and
 * the handler's lambda takes its parameter types from the entry, so changing a type argument here
 * stops a mismatched handler from compiling. On the wire only the number goes along, as two bytes
 * in front of the encrypted request; the reply names no type, so its reader must unpack it as
 * TReply. No entry depends on another, so their order is free.
 */
namespace RacketRoad.Protocol;

/// <summary>Every route that the game sends, with its request and its reply.</summary>
public static class Routes
{
    // The sign-in and the player's progress.
    public static readonly Route<LoginRequest, CommonResponse> Login = new(RouterMap.Login);
    /// <summary>
    /// ProgressRoutes takes a PassId from 0 to the last stage in the constant table and writes it
    /// only over a lower one: with 12 stored, a report of 9 changes no row and still gets the
    /// ordinary reply.
    /// </summary>
    public static readonly Route<PassMainLevelRequest, CommonResponse> PassMainLevel = new(RouterMap.PassMainLevel);
    /// <summary>
    /// HeroNum is a total, not a hero's id: the server accepts 0 up to the number of rows in the
    /// hero table and keeps the highest reported.
    /// </summary>
    public static readonly Route<SaveFullStarHeroRequest, CommonResponse> SaveFullStarHero = new(
        RouterMap.SaveFullStarHero
    );
    /// <summary>
    /// Levels start at 1 and end at the highest in the level table; if that table is empty the top
    /// is 1 too, so no other level passes.
    /// </summary>
    public static readonly Route<UpgradeLevelRequest, CommonResponse> UpgradeLevel = new(RouterMap.UpgradeLevel);

    // Store orders.
    public static readonly Route<FinishStoreOrderRequest, CommonResponse> FinishStoreOrder = new(
        RouterMap.FinishStoreOrder
    );

    // The mailbox and the red dots.
    public static readonly Route<GetMailListRequest, CommonResponse> GetMailList = new(RouterMap.GetMailList);
    public static readonly Route<MailConfirmRequest, CommonResponse> MailConfirm = new(RouterMap.MailConfirm);
    public static readonly Route<CommonRequest, RedDotResponse> GetReddot = new(RouterMap.GetReddot);

    // The resource journal and the timed events.
    public static readonly Route<ActivityConfigRequest, ActivityConfigResponse> ActivityConfig = new(
        RouterMap.ActivityConfig
    );
    public static readonly Route<ResourceChangeRequest, ResourceChangeResponse> ResourceChange = new(
        RouterMap.ResourceChange
    );
    /// <summary>
    /// The lower-case g follows the RouterMap member, while the reply type has GetChampionGift, so
    /// a case-sensitive search for one spelling misses the other.
    /// </summary>
    public static readonly Route<CommonRequest, GetChampionGiftResponse> GetChampiongift = new(
        RouterMap.GetChampiongift
    );

    // The arena.
    public static readonly Route<CommonRequest, ArenaEnterResponse> ArenaEnter = new(RouterMap.ArenaEnter);
    public static readonly Route<ArenaRankInfoRequest, ArenaRankInfoResponse> ArenaRankInfo = new(
        RouterMap.ArenaRankInfo
    );
    public static readonly Route<CommonRequest, ArenaRecordInfoResponse> ArenaRecordInfo = new(
        RouterMap.ArenaRecordInfo
    );
    public static readonly Route<CommonRequest, ArenaRewardInfoResponse> ArenaRewardInfo = new(
        RouterMap.ArenaRewardInfo
    );
    public static readonly Route<ArenaBadgeInfoRequest, ArenaBadgeInfoResponse> ArenaBadgeInfo = new(
        RouterMap.ArenaBadgeInfo
    );
    public static readonly Route<CommonRequest, ArenaChallengeInfoResponse> ArenaChallengeInfo = new(
        RouterMap.ArenaChallengeInfo
    );
    /// <summary>
    /// Answers with CommonResponse, unlike the other arena entries, so no ArenaGetTeamInfoResponse
    /// comes back with the save.
    /// </summary>
    public static readonly Route<ArenaSaveTeamInfoRequest, CommonResponse> ArenaSaveTeamInfo = new(
        RouterMap.ArenaSaveTeamInfo
    );
    /// <summary>
    /// The reply type doubles as the server's own form of a team: ArenaBots fills one with
    /// HeroSlots heroes and SoldierSlots soldiers, blank entries standing for empty slots, and
    /// passes it to AddBot. A change to that message therefore reaches the gangs too.
    /// </summary>
    public static readonly Route<ArenaGetTeamInfoRequest, ArenaGetTeamInfoResponse> ArenaGetTeamInfo = new(
        RouterMap.ArenaGetTeamInfo
    );
    public static readonly Route<ArenaEndBattleRequest, ArenaEndBattleResponse> ArenaEndBattle = new(
        RouterMap.ArenaEndBattle
    );
    public static readonly Route<ArenaReceiveRewardRequest, ArenaReceiveRewardResponse> ArenaReceiveReward = new(
        RouterMap.ArenaReceiveReward
    );
    public static readonly Route<ArenaSaveNameRequest, ArenaSaveNameResponse> ArenaSaveName = new(
        RouterMap.ArenaSaveName
    );
    public static readonly Route<ArenaAddTicketRequest, ArenaAddTicketResponse> ArenaAddTicket = new(
        RouterMap.ArenaAddTicket
    );
    public static readonly Route<GetPlayerPersonInfoRequest, GetPlayerPersonInfoResponse> GetPlayerPersonInfo = new(
        RouterMap.GetPlayerPersonInfo
    );

    // The world boss.
    public static readonly Route<CommonRequest, BossEnterResponse> BossEnter = new(RouterMap.BossEnter);
    /// <summary>
    /// Easily confused with BossExchangeItem below: this one sends the shared CommonRequest, that
    /// one a request of its own, and the two replies are different types as well.
    /// </summary>
    public static readonly Route<CommonRequest, BossGetExchangeItemResponse> BossGetExchangeItem = new(
        RouterMap.BossGetExchangeItem
    );
    public static readonly Route<BossExchangeItemRequest, BossExchangeItemResponse> BossExchangeItem = new(
        RouterMap.BossExchangeItem
    );
    public static readonly Route<CommonRequest, BossRankInfoResponse> BossRankInfo = new(RouterMap.BossRankInfo);
    public static readonly Route<CommonRequest, BossRewardInfoResponse> BossRewardInfo = new(RouterMap.BossRewardInfo);
    public static readonly Route<BossGetRewardRequest, BossGetRewardResponse> BossGetReward = new(
        RouterMap.BossGetReward
    );
    public static readonly Route<BossEndChallengeRequest, BossEndChallengeResponse> BossEndChallenge = new(
        RouterMap.BossEndChallenge
    );
    public static readonly Route<BossBeginChallengeRequest, BossBeginChallengeResponse> BossBeginChallenge = new(
        RouterMap.BossBeginChallenge
    );

    // The unions.
    public static readonly Route<CommonRequest, GetGuildInfoResponse> GuildGetMyGuildInfo = new(
        RouterMap.GuildGetMyGuildInfo
    );
    /// <summary>
    /// Shares GetGuildInfoResponse with GuildGetMyGuildInfo, so a change to that message touches
    /// both; the request tells them apart, GetGuildInfoRequest here and CommonRequest there.
    /// </summary>
    public static readonly Route<GetGuildInfoRequest, GetGuildInfoResponse> GuildGetGuildInfo = new(
        RouterMap.GuildGetGuildInfo
    );
    public static readonly Route<GetGuildListRequest, GetGuildListResponse> GuildGetGuildList = new(
        RouterMap.GuildGetGuildList
    );
    public static readonly Route<CreateGuildRequest, CreateGuildResponse> GuildCreateGuild = new(
        RouterMap.GuildCreateGuild
    );
    public static readonly Route<JoinGuildRequest, JoinGuildResponse> GuildJoinGuild = new(RouterMap.GuildJoinGuild);
    public static readonly Route<GetGuildApplyListRequest, GetGuildApplyListResponse> GuildGetGuildApplyList = new(
        RouterMap.GuildGetGuildApplyList
    );
    public static readonly Route<HandleGuildApplyRequest, HandleGuildApplyResponse> GuildHandleGuildApply = new(
        RouterMap.GuildHandleGuildApply
    );
    /// <summary>
    /// A field added to CommonRequest for this route would also reach the arena, boss and other
    /// routes that send it, so an argument for quitting calls for a request type of its own.
    /// </summary>
    public static readonly Route<CommonRequest, QuitGuildResponse> GuildQuitGuild = new(RouterMap.GuildQuitGuild);
    public static readonly Route<KickGuildRequest, KickGuildResponse> GuildKickGuild = new(RouterMap.GuildKickGuild);
    public static readonly Route<ModifyGuildInfoRequest, ModifyGuildInfoResponse> GuildModifyGuildInfo = new(
        RouterMap.GuildModifyGuildInfo
    );
    /// <summary>
    /// A player's own job also reaches the game in the sign-in's reply, where an account without a
    /// membership gets GuildJob.None.
    /// </summary>
    public static readonly Route<UpdateGuildJobRequest, UpdateGuildJobResponse> GuildUpdateGuildJob = new(
        RouterMap.GuildUpdateGuildJob
    );
    public static readonly Route<CommonRequest, GetMyGuildRankInfoResponse> GuildGetMyGuildRankInfo = new(
        RouterMap.GuildGetMyGuildRankInfo
    );
    public static readonly Route<GetGuildRankListRequest, GetGuildRankListResponse> GuildGetGuildRankList = new(
        RouterMap.GuildGetGuildRankList
    );
    public static readonly Route<CommonRequest, GetGuildSeasonRewardListResponse> GuildGetGuildSeasonRewardList = new(
        RouterMap.GuildGetGuildSeasonRewardList
    );
    public static readonly Route<
        ClaimGuildSeasonRewardRequest,
        ClaimGuildSeasonRewardResponse
    > GuildClaimGuildSeasonReward = new(RouterMap.GuildClaimGuildSeasonReward);
    public static readonly Route<CommonRequest, ClaimGuildOfflineBoxResponse> GuildClaimGuildOfflineBox = new(
        RouterMap.GuildClaimGuildOfflineBox
    );
    public static readonly Route<GetGuildShopDataRequest, GetGuildShopDataResponse> GuildGetGuildShopData = new(
        RouterMap.GuildGetGuildShopData
    );
    public static readonly Route<ExchangeGuildShopRequest, ExchangeGuildShopResponse> GuildExchangeGuildShop = new(
        RouterMap.GuildExchangeGuildShop
    );
    public static readonly Route<CommonRequest, GetGuildQuestListResponse> GuildGetGuildQuestList = new(
        RouterMap.GuildGetGuildQuestList
    );
    public static readonly Route<ClaimGuildQuestRequest, ClaimGuildQuestResponse> GuildClaimGuildQuest = new(
        RouterMap.GuildClaimGuildQuest
    );
    public static readonly Route<NotifyGuildQuestRequest, NotifyGuildQuestResponse> GuildNotifyGuildQuest = new(
        RouterMap.GuildNotifyGuildQuest
    );
    public static readonly Route<CommonRequest, GetGuildLevelExpResponse> GuildGetGuildLevelExp = new(
        RouterMap.GuildGetGuildLevelExp
    );
    /// <summary>
    /// Has its own request, while GuildGetGuildLevelExp just above sends CommonRequest; their
    /// replies differ too, so a handler written for one does not fit the other.
    /// </summary>
    public static readonly Route<ClaimGuildLevelRequest, ClaimGuildLevelResponse> GuildClaimGuildLevel = new(
        RouterMap.GuildClaimGuildLevel
    );
}
