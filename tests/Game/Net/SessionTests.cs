/*
 * Tests how the client keeps its account through the session secret stored on the device. The
 * tests make the server forget its sessions, refuse a request twice, or delete the secret, and
 * then look at the requests sent, the account signed in to and what the player is shown.
 * ErrorOfRedDots serves as a probe that the session in use is accepted.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Mailbox;
using RacketRoad.Game.Net;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Net;

public sealed class SessionTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_request_refused_for_its_secret_signs_in_again_and_goes_through_unnoticed()
    {
        var uid = game.Hub.LoginData.PlayerInfo.Uid;
        var secret = SessionSecret.Get();
        game.StopServer();
        // The device keeps a secret the server no longer knows, so the next request is refused.
        ServerDatabase.ChangeOne(game, "DELETE FROM sessions");
        game.StartServer();

        var wire = new Wiretap();
        OpenMailbox();
        // The refused request is sent again after the sign-in, and no error toast appears.
        Assert.Equal(
            [RouterMap.GetMailList, RouterMap.Login, RouterMap.GetMailList],
            wire.Requests.Select(request => request.Route)
        );
        Assert.Null(game.Find("UICommonToast/Tips"));
        Assert.NotEqual(secret, SessionSecret.Get());

        // The new secret reached the disk at once.
        game.Kill();
        // The same Uid means the stored secret was found; without it the game would have come up
        // under another account.
        Assert.Equal(uid, game.Hub.LoginData.PlayerInfo.Uid);
        Assert.Equal(ErrorCode.Success, ErrorOfRedDots());
    }

    [Fact]
    public void A_second_refusal_is_shown_and_costs_no_second_sign_in()
    {
        var wire = new Wiretap();
        // Both answers are used up by the mail list, while the sign-in between them goes to the
        // real server. Hence two list requests, one login, and the second refusal's text in the
        // toast.
        wire.Answer(
            RouterMap.GetMailList,
            Wiretap.Code(ErrorCode.ErrorStorageGetPlayer),
            Wiretap.Code(ErrorCode.ErrorStorageGetPlayer)
        );
        // OpenMailbox would not do here, as it waits for a list that is refused.
        game.Tap("UIMainMap/BtnSetting");
        game.Tap("UISettingPrepositionDialog/BtnMail");
        game.Wait(1);
        Assert.Equal((2, 1), (wire.Count(RouterMap.GetMailList), wire.Count(RouterMap.Login)));
        Assert.Equal(Loc.Find("Error/Error_1102"), game.TextOf("UICommonToast/Tips"));
    }

    [Fact]
    public void A_device_that_lost_its_secret_plays_on_under_an_account_of_its_own()
    {
        var before = game.Hub.LoginData.PlayerInfo;
        Settings.DeleteKey(SessionSecret.Key);
        // Puts the deletion on disk before the restart reads the settings.
        Settings.Flush();
        game.Restart();
        var after = game.Hub.LoginData.PlayerInfo;
        Assert.NotEqual((before.Uid, before.LocalId), (after.Uid, after.LocalId));

        // A second restart must find the new account again and not make yet another.
        game.Restart();
        Assert.Equal(
            (after.Uid, after.LocalId),
            (game.Hub.LoginData.PlayerInfo.Uid, game.Hub.LoginData.PlayerInfo.LocalId)
        );
        Assert.Equal(ErrorCode.Success, ErrorOfRedDots());
    }

    private ErrorCode ErrorOfRedDots()
    {
        // Null stands for no reply yet, which keeps waiting apart from every real code.
        ErrorCode? heard = null;
        NetworkManager.Instance.Post(Routes.GetReddot, ServerUtil.GetCommon(), reply => heard = reply.ErrorCode);
        game.WaitUntil(() => heard is not null, what: "the red dots");
        return heard!.Value;
    }

    private void OpenMailbox()
    {
        game.Tap("UIMainMap/BtnSetting");
        game.Tap("UISettingPrepositionDialog/BtnMail");
        game.WaitFor<UIMailDialog>();
        // The collect button can be tapped only once the list is in, so a refusal and its repeat
        // are over when this returns.
        game.WaitUntil(() => game.CanTap("UIMailDialog/BtnCollectAll"), what: "the mail list");
    }
}
