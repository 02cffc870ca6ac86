using Google.Protobuf;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Net;

public static partial class ServerUtil
{
    /// <summary>
    /// The code of a request whose uid the server does not know, or whose secret is not that uid's: the server lost
    /// or renewed this device's secret, and a new sign-in mends it.
    /// </summary>
    public const ErrorCode SessionRefused = ErrorCode.ErrorStorageGetPlayer;

    private const int HeaderField = 1;

    /// <summary>
    /// Signs in again without a word to the player, for requests that the server refused for their secret. The
    /// requests refused while it is under way wait for the same sign-in.
    /// </summary>
    /// <param name="done">Told whether the sign-in succeeded, which is when the request may go again.</param>
    public static void RenewSession(Action<bool> done)
    {
        var waiting = Current.WaitingForSession;
        waiting.Add(done);
        if (waiting.Count > 1)
            return;

        NetworkManager.Instance.Post(
            Routes.Login,
            SignInOfThisDevice(),
            reply =>
            {
                var renewed = reply is { ErrorCode: ErrorCode.Success, CommonUpdate.Player: not null };
                if (renewed)
                {
                    GameDataMgr.Instance.LoginData.SetLoginData(reply.CommonUpdate!);
                    TimeTool.UpdateLocalTime(reply.ServerTime);
                }
                List<Action<bool>> told = [.. waiting];
                waiting.Clear();
                foreach (var tell in told)
                    tell(renewed);
            }
        );
    }

    /// <summary>A request made out anew to the account of the last sign-in, which may be a new one.</summary>
    public static IMessage Readdress(IMessage request)
    {
        var header =
            request as CommonRequest
            ?? request.Descriptor.FindFieldByNumber(HeaderField)?.Accessor.GetValue(request) as CommonRequest;
        if (header is not null)
            header.Uid = GameDataMgr.Instance.LoginData.PlayerInfo.Uid;
        return request;
    }
}
