using RacketRoad.Server.Arena;
using RacketRoad.Server.Events;
using RacketRoad.Server.Mailbox;

namespace RacketRoad.Server.Accounts;

/// <summary>The sign-in: finds the account of a device, or makes one.</summary>
internal static class AccountRoutes
{
    private const int MaxTextLength = 128;

    public static void Map(Router router, SeasonCalendar seasons, ArenaHouse arena) =>
        router.MapOpen<LoginRequest>(RouterMap.Login, (call, request) => Login(call, request.LocalId, seasons, arena));

    private static CommonResponse Login(Call call, string localId, SeasonCalendar seasons, ArenaHouse arena)
    {
        Refusal.Unless(localId.Length > 0, ErrorCode.ErrorLostParam);
        Refusal.Unless(
            localId.Length <= MaxTextLength && call.Header.ClientVersion.Length <= MaxTextLength,
            ErrorCode.ErrorParamValue
        );

        var uid = call.Db.FindUidOfDevice(localId) ?? Enrol(call, localId);
        call.Db.RecordLogin(uid, call.Header.ClientVersion, call.Now);
        var season = seasons.At(call.Now);
        var player = call.Db.GetPlayer(uid);
        arena.Sign(call, player);
        return new CommonResponse
        {
            ServerTime = (uint)call.Now,
            CommonUpdate = new CommonUpdate
            {
                Player = player,
                SeasonID = season.Id,
                StartTime = season.Start,
                EndTime = season.End,
            },
        };
    }

    private static string Enrol(Call call, string localId)
    {
        var uid = call.Db.CreatePlayer(localId, call.Now);
        call.Db.SendMail(uid, Letter.Welcome(call.Header.Lang), call.Now);
        return uid;
    }
}
