using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Net.Records;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Net;

public static partial class ServerUtil
{
    private const string ErrorEventId = "1001001";

    // Servers borrow this arena code to say that the game is too old.
    private const ErrorCode UpdateNeeded = ErrorCode.ErrorArenaChallengeNot;

    /// <summary>True for success. Any other code is shown to the player.</summary>
    public static bool CheckErrorCode(ErrorCode code)
    {
        if (code == UpdateNeeded)
            OfferUpdate();
        else if (code != ErrorCode.Success)
            UIHelp.Toast(ErrorText(code));
        return code == ErrorCode.Success;
    }

    /// <summary>Sends an error report. One that cannot be delivered is lost.</summary>
    /// <param name="value">The detail: a stack trace, a failure's text or a serialised record.</param>
    /// <param name="context">A log message, an address or a label.</param>
    /// <remarks>The report names the saved stage and the battle under way, whatever the caller is doing.</remarks>
    public static void LogErrorEvent(string value, string context)
    {
        var report = new ReqErrorInfoData
        {
            UserId = Invariant($"{GameDataMgr.Instance.LoginData.PlayerInfo.NumId}"),
            EventId = ErrorEventId,
            Value = value,
            Time = Time.UtcNow.AddSeconds(0.5).ToUnixTimeSeconds(),
            UserLevel = GameDataMgr.Instance.GetSaveData().Level,
            Gold = context,
            Point = (int)(GameMain.Existing?.BattleType ?? default),
        };
        NetworkManager.Instance.Post(HostReports + Wire.ReportPath, report.ToString());
    }

    private static string ErrorText(ErrorCode code)
    {
        var number = Invariant($"{(int)code}");
        return (
            Loc.Find($"Error/Error_{number}") ?? Loc.Get(Texts.Error.Unknown, "An unknown error! Code:{0}")
        ).Replace("{0}", number);
    }

    private static void OfferUpdate() =>
        UILoadManager.Instance.OpenPanel(
            new UICommonTipsData
            {
                Title = Loc.Get(Texts.UIArena.NewVersion),
                Tips = Loc.Get(Texts.UIArena.NewVersionDes),
                BtnText = Loc.Get(Texts.UIArena.Update),
                Call = NativeSupport.Instance.ToRate,
            }
        );
}
