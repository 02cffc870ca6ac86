/*
 * Connects the events to the rest of the game through one object that answers for the battle pass,
 * the hero offers and the champion's gift. Register has to run before other features ask Runtime
 * for those interfaces, and it adds AskAtSignIn to the requests made at sign-in. Good replies are
 * handed to ActivityData; the properties hold no state of their own and read the models at each
 * access.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Events.Pass;
using RacketRoad.Game.Net;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Events;

/// <summary>
/// What the events add to the game: what they ask of the server at sign-in (their settings, and the champion's gift),
/// and the season's pass for other features.
/// </summary>
public sealed class EventsFeature : IBattlePass, IHeroOffers, IChampionGift
{
    public bool IsPremium => Pass.IsVIP;

    public int MaxLevel => Pass.MaxLevel;

    public int Level => Pass.Level;

    public int Exp => Pass.Exp;

    public GetChampionGiftResponse? CurChampionGift => GameDataMgr.Instance.ActivityData.CurChampionGift;

    private static BattlePassData Pass => GameDataMgr.Instance.BattlePassData;

    public static void Register()
    {
        // The models in EventsModels are built on this save part, so it is registered before the
        // interfaces that lead to them.
        SaveData.Register<EventsSave>();
        var events = new EventsFeature();
        Runtime.Set<IBattlePass>(events);
        Runtime.Set<IHeroOffers>(events);
        Runtime.Set<IChampionGift>(events);
        SignInFollowUps.Instance.Requests.Add(AskAtSignIn);
    }

    public int NextLevelExp(int level = -1) => Pass.GetNextLvExp(level);

    public int AvailableLevel() => Pass.GetAvailableLv();

    public void BuyPremium() => Pass.BuyVip();

    public void OpenPass() => UILoadManager.Instance.OpenPanel<UIBattlePass>();

    public void OpenPremiumOffer() => UILoadManager.Instance.OpenPanel<BuyBrontaPassPanel>();

    public void CloseGainReplay() => UILoadManager.Instance.ClosePanel<UIMainBattlePassEffect>();

    public List<EntityData_HeroIAPCfg> Current() => GameDataMgr.Instance.ActivityData.GetCurrentHeroIAPList();

    /// <summary>
    /// The four settings are asked for at start-up only, the champion's gift at every type of
    /// sign-in.
    /// </summary>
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

    /// <summary>
    /// Sends the request, despite its name. A reply that fails the error check leaves the stored
    /// gift as it was.
    /// </summary>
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
                // The type is captured from the reply's own request, so the four replies may
                // arrive in any order.
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    GameDataMgr.Instance.ActivityData.SetRemoteConfig(type, reply);
            }
        );
}
