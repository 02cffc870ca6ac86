using RacketRoad.Game.Features.Mailbox;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Net;

public sealed class MailboxTests
{
    private const int WelcomeGems = 100;

    [Fact]
    public void The_welcome_gift_is_paid_once_however_often_it_is_collected()
    {
        using var game = TestGame.AtHome();
        var gems = game.Hub.ItemListData.GetGemNum();
        OpenMailbox(game);

        // The first attempts are lost, so the second tap comes while the first is still waiting to retry.
        var wire = new Wiretap();
        wire.Answer(RouterMap.MailConfirm, Wiretap.Lost, Wiretap.Lost);
        game.Expecting(() =>
        {
            game.Tap("UIMailDialog/BtnCollectAll");
            game.Tap("UIMailDialog/BtnCollectAll");
            game.Wait(2);
        });
        Assert.Equal(4, wire.Count(RouterMap.MailConfirm));
        game.Tap("UIMailItemsGetDialog/BtnConfirm");

        game.Restart();
        Assert.Null(game.Find("UIMainMap/TxtMailTips"));
        OpenMailbox(game);
        game.Tap("UIMailDialog/BtnCollectAll");
        game.Wait(1);
        Assert.Equal(gems + WelcomeGems, game.Hub.ItemListData.GetGemNum());
    }

    [Theory]
    [InlineData(5)]
    [InlineData(15)]
    [InlineData(40)]
    public void A_gift_collected_twice_from_a_slow_server_is_paid_once(int seconds)
    {
        using var game = TestGame.AtHome();
        var gems = game.Hub.ItemListData.GetGemNum();
        OpenMailbox(game);

        new Wiretap { Lag = TimeSpan.FromSeconds(seconds) };
        game.Runtime.Lockstep = false;
        game.Tap("UIMailDialog/BtnCollectAll");
        game.Wait(2);
        game.Tap("UIMailDialog/BtnCollectAll");
        game.WaitFor("UIMailItemsGetDialog", seconds: seconds + 5);
        game.Tap("UIMailItemsGetDialog/BtnConfirm");
        game.Wait(5);
        Assert.False(game.IsShowing("UIMailItemsGetDialog"));
        Assert.Equal(gems + WelcomeGems, game.Hub.ItemListData.GetGemNum());

        game.Restart();
        Assert.Equal(gems + WelcomeGems, game.Hub.ItemListData.GetGemNum());
    }

    [Fact]
    public void A_gift_whose_reply_never_came_is_paid_on_the_next_start_and_only_then()
    {
        using var game = TestGame.AtHome();
        var gems = game.Hub.ItemListData.GetGemNum();
        OpenMailbox(game);

        // The server marks the mail read, and the game is closed before the answer comes.
        new Wiretap().Swallow(RouterMap.MailConfirm);
        game.Runtime.Lockstep = false;
        game.Tap("UIMailDialog/BtnCollectAll");
        game.Wait(2);
        Assert.Equal(gems, game.Hub.ItemListData.GetGemNum());

        game.Restart();
        game.WaitFor("UIMailItemsGetDialog");
        game.Tap("UIMailItemsGetDialog/BtnConfirm");
        Assert.Equal(gems + WelcomeGems, game.Hub.ItemListData.GetGemNum());

        game.Restart();
        OpenMailbox(game);
        game.Tap("UIMailDialog/BtnCollectAll");
        game.Wait(1);
        Assert.False(game.IsShowing("UIMailItemsGetDialog"));
        Assert.Equal(gems + WelcomeGems, game.Hub.ItemListData.GetGemNum());
    }

    private static void OpenMailbox(TestGame game)
    {
        game.Tap("UIMainMap/BtnSetting");
        game.Tap("UISettingPrepositionDialog/BtnMail");
        game.WaitFor<UIMailDialog>();
        // The list comes with a reply, which frames wait for only in lockstep: a test that turns lockstep off next
        // would otherwise tap before the list, however slow the server, has arrived.
        game.WaitUntil(() => game.CanTap("UIMailDialog/BtnCollectAll"), what: "the mail list");
    }
}
