/*
 * Names the outcome numbers shared by the native side's messages and the game's own ad reports.
 * CallbackMessage.CodeOf casts whatever integer it parses, so a listener can also receive a number
 * that has no name here. The values are matched against what the native side sends: members may be
 * reordered, but not renumbered. CarriesSecret lists the codes to keep out of the log and answers
 * false for the rest, so a new code whose text holds a token must be added there.
 */
namespace RacketRoad.Game.Platform.Bridge;

/// <summary>The numbers with which the native side reports an outcome.</summary>
public enum SdkCode
{
    ActionRetInitSuccess = 100,
    ActionRetInitFail = 101,
    ActionRetLoginSuccess = 102,
    ActionRetLoginTimeout = 103,
    ActionRetLoginNoNeed = 104,
    ActionRetLoginFail = 105,
    ActionRetLoginCancel = 106,
    ActionRetLogoutSuccess = 107,
    ActionRetLogoutFail = 108,
    ActionRetPlatformEnter = 109,
    ActionRetPlatformBack = 110,
    ActionRetPausePage = 111,
    ActionRetExitPage = 112,
    ActionRetAntiAddictionQuery = 113,
    ActionRetRealNameRegister = 114,
    ActionRetAccountSwitchSuccess = 115,
    ActionRetAccountSwitchFail = 116,
    ActionRetPartnerLoginSuccess = 117,
    ActionRetPartnerLoginFail = 118,
    /// <summary>
    /// A login outcome despite its number, which lies beyond the social codes; CarriesSecret treats
    /// it like the other successful logins.
    /// </summary>
    CodeLoginSuccessWithoutService = 2120,

    PayResultSuccess = 200,
    PayResultFail = 201,
    PayResultCancel = 202,
    PayResultNetworkError = 203,
    PayResultProductionInforIncomplete = 204,
    PayResultInitSuccess = 205,
    PayResultInitFail = 206,
    PayResultNowPaying = 207,

    SocialGetFriendListSuccess = 2001,
    SocialGetFriendListFailed = 2002,
    SocialShareSuccess = 2111,
    SocialShareFailed = 2112,
    SocialShareCancel = 2113,

    AdInterstitialRequestSuccess = 12300,
    AdInterstitialRequestFail = 12301,
    AdInterstitialClose = 12302,
    AdInterstitialDisplayed = 12303,
    AdInterstitialClicked = 12304,
    AdInterstitialReady = 12305,
    AdInterstitialUnready = 12306,
    /// <summary>
    /// Does not follow on from 12306, because 12307 already belongs to the rewarded group.
    /// </summary>
    AdInterstitialGetReward = 12328,

    /// <summary>
    /// RewardedAdController posts five of this group itself, with an empty text: displayed, closed,
    /// get-reward, ready and unready.
    /// </summary>
    AdRewardRequestSuccess = 12307,
    AdRewardRequestError = 12308,
    AdRewardDisplayed = 12309,
    AdRewardClosed = 12310,
    AdRewardClicked = 12311,
    AdRewardGetReward = 12312,
    AdRewardReady = 12313,
    AdRewardUnready = 12314,
    AdRewardShowFailed = 12315,

    AdBannerRequestSuccess = 12320,
    AdBannerRequestError = 12321,
    AdBannerDisplayed = 12322,
    AdBannerClosed = 12323,
    AdBannerClicked = 12324,
    AdBannerReady = 12326,
    AdBannerUnready = 12327,

    AdRewardInterRequestSuccess = 12330,
    AdRewardInterRequestFail = 12331,
    AdRewardInterClose = 12332,
    AdRewardInterDisplayed = 12333,
    AdRewardInterClicked = 12334,
    AdRewardInterReady = 12335,
    AdRewardInterUnready = 12336,
    AdRewardInterGetReward = 12337,

    GpLoginSuccess = 12400,
    GpLoginFail = 12401,
    GpServiceLoadDataSuccess = 12402,
    GpServiceLoadDataFail = 12403,

    /// <summary>
    /// The answer to NativeSupport.GetNotchScreen, which itself returns nothing.
    /// </summary>
    NotchGetScreenRect = 13000,
}

/// <summary>What may be said about a code.</summary>
public static class SdkCodeExtension
{
    /// <summary>Whether its message holds a session or a purchase token, and so stays out of the log.</summary>
    public static bool CarriesSecret(this SdkCode code) =>
        code
            is SdkCode.PayResultSuccess
                or SdkCode.ActionRetLoginSuccess
                or SdkCode.CodeLoginSuccessWithoutService
                or SdkCode.ActionRetPartnerLoginSuccess
                or SdkCode.ActionRetAccountSwitchSuccess
                or SdkCode.GpLoginSuccess;
}
