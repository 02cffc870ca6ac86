/*
 * Tests the mailbox against a server whose database the tests write to directly. Post adds mail,
 * OpenMailbox then opens the list, and taps collect, delete or confirm; results are read from
 * labels, MailData and the hub. A new game already holds one mail worth WelcomeGems, so the
 * expected sums include it. xUnit makes a new instance of the class, and with it a new game, for
 * each test.
 */
using Microsoft.Data.Sqlite;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Mailbox;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Features.Mailbox;

public sealed class MailTests : IDisposable
{
    private const string Confirm = "UIMailItemsGetDialog/BtnConfirm";
    private const int WelcomeGems = 100;

    private readonly TestGame game = TestGame.AtHome(stage: 30);

    private long Gems => game.Hub.ItemListData.GetGemNum();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Unread_mail_comes_first_then_the_newest_and_only_read_mail_is_deleted()
    {
        Post("Note old", hoursAgo: 50);
        Post("Note new", hoursAgo: 1);
        Post("Note middle", hoursAgo: 5);
        OpenMailbox();
        // Cell 0 is the welcome mail, which is the newest; cell 1 is Note new, dated an hour
        // earlier.
        game.Tap("UIMailDialog/1");
        game.ExpectText("Dear Boss");
        // The opened mail stands alone: the list's title and its cells do not show around it.
        Assert.Single(game.Texts, "Mail");
        Assert.DoesNotContain("Note old", game.Texts);
        game.Tap("UIMailDesc/BtnCollect");
        game.Wait(1);
        Assert.Equal(3, MailData.Instance.RedNum);
        // Note new has now been read, so it drops below the unread mail although it is newer.
        Assert.Equal(["Note middle", "Note old", "Note new"], Notes());

        game.Tap("UIMailDialog/BtnDeleteAll");
        game.Tap("UICommonTips/BtnTipsOk");
        game.Wait(1);
        Assert.Equal(["Note middle", "Note old"], Notes());

        // Sorts the labels by their height on the screen, which gives the order the player sees
        // from top to bottom.
        IEnumerable<string> Notes() =>
            game.WaitFor<UIMailDialog>()
                .Node.GetAllInChildren<Label>()
                .Where(label => label.Text.StartsWith("Note "))
                .OrderByDescending(label => label.Node.Position.Y)
                .Select(label => label.Text);
    }

    /// <summary>
    /// The second click follows with no frame in between, so both requests are under way together.
    /// Item 424242 is unknown and is dropped, while the 7 gems (200001) beside it stay: 100 + 7 are
    /// added once, and still stand after a restart.
    /// </summary>
    [Fact]
    public void Two_requests_in_flight_grant_once_and_an_unknown_item_drops_no_other()
    {
        Post("Parcel", items: "424242;1|200001;7");
        var before = Gems;
        OpenMailbox();
        var collectAll = game.Find("UIMailDialog/BtnCollectAll")!.Require<Button>();
        collectAll.Click();
        collectAll.Click();
        game.Tap(Confirm);
        game.Wait(1);

        Assert.False(game.IsShowing<UIMailItemsGetDialog>());
        Assert.Equal(0, MailData.Instance.RedNum);
        game.Restart();
        Assert.Equal(before + WelcomeGems + 7, Gems);
    }

    /// <summary>
    /// The restart comes while the dialog still waits for its confirmation, so the week card must
    /// have been granted by the collection itself.
    /// </summary>
    [Fact]
    public void A_mailed_product_is_kept_by_a_player_who_quits_before_confirming()
    {
        const int WeekCardItem = 900000033;
        Post("Parcel", items: $"200001;1|{WeekCardItem};1");
        OpenMailbox();
        game.Tap("UIMailDialog/BtnCollectAll");
        game.WaitFor<UIMailItemsGetDialog>();
        game.Restart();
        Assert.Contains(game.Hub.ShopData.WeekMonthCardDic.Values, card => card.EndTime > TimeTool.GetTimeStamp());
    }

    [Fact]
    public void A_collection_that_failed_can_be_tried_again()
    {
        var before = Gems;
        OpenMailbox();
        game.Tap("UIMailDialog/0");
        game.WaitFor<UIMailDesc>();
        game.StopServer();
        // With the server down the collection must leave the gems as they were. The mail stays
        // open, so the same button can be tapped again once the server is back.
        game.Expecting(() =>
        {
            game.Tap("UIMailDesc/BtnCollect");
            game.Wait(30);
        });
        Assert.Equal(before, Gems);

        game.StartServer();
        game.Tap("UIMailDesc/BtnCollect");
        game.Tap(Confirm);
        Assert.Equal(before + WelcomeGems, Gems);
    }

    /// <summary>
    /// The dialog shows 16 items a page, and UITopLayer stays hidden until the last page is
    /// confirmed.
    /// </summary>
    [Fact]
    public void Twenty_items_show_as_sixteen_and_four_and_fly_after_the_last_page()
    {
        ReceivedItems.Show(string.Join('|', Enumerable.Repeat("200001;77", 20)));
        foreach (var page in (int[])[16, 4])
        {
            game.Wait(4);
            Assert.Equal(page, game.Texts.Count(text => text == "x77"));
            Assert.False(game.WaitFor<UITopLayer>().IsShow);
            game.Tap(Confirm);
        }
        Assert.False(game.IsShowing<UIMailItemsGetDialog>());
        Assert.True(game.WaitFor<UITopLayer>().IsShow);
    }

    private void OpenMailbox()
    {
        game.Tap("UIMainMap/BtnSetting");
        game.Tap("UISettingPrepositionDialog/BtnMail");
        game.WaitUntil(() => game.CanTap("UIMailDialog/BtnCollectAll"));
    }

    /// <summary>
    /// Copies uid and expiry from a mail already in the table, so an empty table would gain
    /// nothing. The age is in seconds and counts back from that mail's sent_at, not from the clock:
    /// 5 hours take off 18000. Items are written as id;count pairs joined by a bar.
    /// </summary>
    private void Post(string title, string items = "", int hoursAgo = 0)
    {
        using var db = game.OpenServerDatabase();
        using var insert = new SqliteCommand(
            """
            INSERT INTO mails (uid, title, content, items, sent_at, expires_at)
            SELECT uid, $title, 'Dear Boss', $items, sent_at - $age, expires_at FROM mails LIMIT 1
            """,
            db
        );
        insert.Parameters.AddRange(
            (SqliteParameter[])[new("$title", title), new("$items", items), new("$age", (object)(hoursAgo * 3600))]
        );
        insert.ExecuteNonQuery();
    }
}
