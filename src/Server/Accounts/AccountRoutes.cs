using RacketRoad.Server.Arena;
using RacketRoad.Server.Events;
using RacketRoad.Server.Mailbox;
using RacketRoad.Server.Sessions;
using RacketRoad.Server.Unions;

namespace RacketRoad.Server.Accounts;

/// <summary>
/// The sign-in: finds the account of a device, or makes one, and gives the device the secret that proves it is the
/// account's. Once a request has carried that secret, the device id alone proves nothing, for the id also travels in
/// the player's record: a sign-in by the id without the secret gets an account of its own under a new id, and the old
/// account stays with whoever holds its secret. So does a device that lost its secret, keeping its own save. Until
/// then the id still gets the account and a new secret, so that a sign-in whose reply was lost may be repeated, and
/// an account from before secrets existed gets its first.
/// </summary>
internal static class AccountRoutes
{
    private const int MaxTextLength = 128;

    /// <summary>
    /// Keyed: a device's account, the arena record of an account and an account's secret are each held by a unique key,
    /// and a secret is replaced only while unproven, so a sign-in that lost a race to another, or to the request that
    /// proves the secret, runs again and sees it. So first sign-ins in a crowd never fail for each other's new rows.
    /// </summary>
    public static void Map(Router router, SeasonCalendar seasons, ArenaHouse arena) =>
        router.MapOpen(Routes.Login, (call, request) => Login(call, request.LocalId, seasons, arena), keyed: true);

    private static CommonResponse Login(Call call, string localId, SeasonCalendar seasons, ArenaHouse arena)
    {
        Refusal.Unless(localId.Length > 0, ErrorCode.ErrorLostParam);
        Refusal.Unless(
            localId.Length <= MaxTextLength && call.Header.ClientVersion.Length <= MaxTextLength,
            ErrorCode.ErrorParamValue
        );

        var uid = call.Db.FindUidOfDevice(localId);
        if (uid is not null && call.Db.IsSessionOf(uid, call.Session))
            call.Issued = call.Session;
        else
        {
            if (uid is null || call.Db.HasProvenSession(uid))
                uid = Enrol(call, uid is null ? localId : Guid.NewGuid().ToString("N"));
            call.Issued = call.Db.IssueSession(uid, call.Now);
        }
        call.Db.RecordLogin(uid, call.Header.ClientVersion, call.Now);
        var season = seasons.At(call.Now);
        var player = call.Db.GetPlayer(uid);
        arena.Sign(call, player);
        player.GuildJob = call.Db.MembershipOf(uid)?.Job ?? GuildJob.None;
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
