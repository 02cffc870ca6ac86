using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Events;

/// <summary>What the events ask of the server at sign-in: their settings, and the champion's gift.</summary>
public static class EventsFeature
{
    public static void Register() => SignInFollowUps.Instance.Requests.Add(AskAtSignIn);

    private static void AskAtSignIn(LoginType type)
    {
        if (type == LoginType.StartUp)
        {
            ActivityConfigRequest(ActivityConfigType.BattlePass);
            ActivityConfigRequest(ActivityConfigType.CardMaster);
            ActivityConfigRequest(ActivityConfigType.HeroIap);
            ActivityConfigRequest(ActivityConfigType.LuckyWheel);
        }
        GetChampionGiftResponse();
    }

    private static void GetChampionGiftResponse() =>
        NetworkManager.Instance.Post(
            Routes.GetChampiongift,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    GameDataMgr.Instance.ActivityData.SetChampionGift(reply);
            }
        );

    private static void ActivityConfigRequest(ActivityConfigType type) =>
        NetworkManager.Instance.Post(
            Routes.ActivityConfig,
            new ActivityConfigRequest { CommonRequest = ServerUtil.GetCommon(), Type = type },
            reply =>
            {
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    GameDataMgr.Instance.ActivityData.SetRemoteConfig(type, reply);
            }
        );
}
