/*
 * Exercises the union chat from both ends: the page is tapped, pulled and typed into, while lines
 * are seeded behind its back. Joined sets up a union with a known history, whose sequence numbers
 * run from 1, so the tests can state exactly which lines should show. Several tests cut the
 * connection through ChatServerManager and expect the page or a send to bring it back. Chat
 * answers arrive later, so checks on loaded lines come after WaitForChat. A second class checks
 * the wording of times and union news without opening a page.
 */
using Pb;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Chat;
using RacketRoad.Playtest.Gallery.Wings;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;
using RacketRoad.Tests.Game.Net;
using static RacketRoad.Playtest.Driver.ChatSeed;

namespace RacketRoad.Tests.Game.Features.Union;

/// <summary>The chat page as a member taps it, on the game's own server.</summary>
public sealed class UnionChatPageTests : IDisposable
{
    /// <summary>
    /// Set up before each test, since xUnit builds a new instance of the class for each one. No
    /// union is joined yet; Joined does that.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(stage: 46, TestGame.Veteran);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up at each use, and it needs the chat page to be open: with no ContentView the lookup
    /// fails.
    /// </summary>
    private Vector2 ListCentre => game.Find("UIUnionChat/ContentView")!.ScreenRect.Center;

    /// <summary>Drags the list down by that many screen pixels and lets go.</summary>
    private void Pull(float pixels) => game.Drag(ListCentre, ListCentre - new Vector2(0, pixels));

    /// <summary>A member of a house union whose history holds its join line and that many lines of others after it.</summary>
    private int Joined(int lines)
    {
        // Must come before the seeding, so that the join line takes sequence number 1.
        game.JoinOpenUnion();
        // The span given to Said shrinks as n grows: for three lines it is 2, 1 and 0 minutes, so
        // the last line is the most recent.
        game.SeedChat([
            .. Enumerable.Range(1, lines).Select(n => Said("Lou", TimeSpan.FromMinutes(lines - n), $"line {n}")),
        ]);
        return lines + 1;
    }

    [Fact]
    public void The_newest_page_shows_oldest_at_the_top_and_a_long_pull_loads_the_older_lines_above()
    {
        var newest = Joined(lines: 45);
        var chat = UnionChatWing.OpenChat(game);
        var page = ChatServerPageSize;
        // The page opens on the last page of numbers, ending at 46, and not on the start of the
        // history.
        Assert.Equal(Enumerable.Range(newest - page + 1, page), chat.Shown);
        Assert.Equal(chat.Shown, chat.Lines.Select(line => (int)line.Seq));
        Assert.Equal($"line {newest - 1}", chat.Lines.Last().Shown);

        // A short pull must not count as a request for older lines. The pause gives a wrongly
        // started load time to show.
        Pull(30);
        game.Wait(0.5f);
        Assert.False(chat.IsLoading);
        Assert.Equal(page, chat.Shown.Count);

        // The list is wheeled and left to settle first, so that the long pull after it is the one
        // that asks for older lines.
        game.Wheel(ListCentre, 200);
        game.Wait(1.5f);
        Pull(900);
        // Checked straight after the pull and before the wait; otherwise the wait could pass
        // without a load having begun.
        Assert.True(chat.IsLoading);
        game.WaitForChat(() => !chat.IsLoading);
        // One load is expected to reach the first line. The 46 lines therefore have to fit in two
        // server pages, so a page size under 23 would call for fewer seeded lines.
        Assert.Equal(Enumerable.Range(1, newest), chat.Shown);
        Assert.Equal(chat.Shown, chat.Lines.Select(line => (int)line.Seq));
        Assert.Equal(ChatLineKind.EventText, chat.Lines.First().Kind);

        // Nothing is older than the first line: a pull asks for nothing.
        game.Wait(1);
        Pull(900);
        Assert.False(chat.IsLoading);
    }

    [Fact]
    public void A_text_sent_while_the_chat_is_down_stays_in_the_field_reconnects_and_goes_at_the_next_try()
    {
        var newest = Joined(lines: 2);
        var chat = UnionChatWing.OpenChat(game);
        // Drops the client's connection while the server keeps running, so lines can still be
        // added to the history that this client does not receive.
        ChatServerManager.Instance.Close();
        // Said while this game was away.
        game.SeedChat(Said("Lou", TimeSpan.Zero, "still there?"), Said("Vic", TimeSpan.Zero, "guess not"));
        game.TypeInto("UIUnionChat/ChatInputField", "anyone up?");
        game.Tap("UIUnionChat/BtnSend");
        // A failed send leaves the text where it was, and the second tap on Send relies on that.
        Assert.Equal("anyone up?", Field.Text);
        game.ExpectText("Not sent");

        // The failed send connected again; the newest page puts the missed lines below the ones in view.
        game.WaitForChat(() => chat.Shown.Count == newest + 2);
        Assert.True(ChatServerManager.Instance.IsSignedIn);
        // The history was 3 lines long and two were missed, so the numbers must run from 1 to 5
        // with no gap or repeat where the reloaded page meets the old lines.
        Assert.Equal(Enumerable.Range(1, newest + 2), chat.Lines.Select(line => (int)line.Seq));
        Assert.Equal("guess not", chat.Lines.Last().Shown);
        game.Tap("UIUnionChat/BtnSend");
        // The player's own text has its own kind of line, so its arrival can be told from the
        // lines of others.
        game.WaitForChat(() => chat.Lines.Any(line => line.Kind == ChatLineKind.ChatItemMy));
        Assert.Equal("anyone up?", chat.Lines.Last().Shown);
        Assert.Equal("", Field.Text);
    }

    [Fact]
    public void A_text_longer_than_the_chat_takes_stays_in_the_field_and_is_not_sent()
    {
        Joined(lines: 0);
        var chat = UnionChatWing.OpenChat(game);
        var shown = chat.Shown.Count;
        // Pasted, not typed: short enough for a frame, too long for the chat's own bound.
        var pasted = new string('z', ChatWire.MaxContentBytes);
        // Each z takes one byte, so the text is MaxContentBytes long, and at that length it is
        // already refused.
        Field.Text = pasted;
        game.Tap("UIUnionChat/BtnSend");
        Assert.Equal(pasted, Field.Text);
        game.ExpectText("Not sent");
        // Gives a line that had been sent after all time to come back before the count is
        // compared.
        game.Wait(1);
        Assert.Equal(shown, chat.Shown.Count);
    }

    [Fact]
    public void A_page_opened_while_the_chat_is_down_connects_it_and_shows_the_newest_lines()
    {
        var newest = Joined(lines: 3);
        UnionWing.OpenHub(game);
        // Opening the hub signs in by itself. Closing before that has finished could let the
        // sign-in complete afterwards and leave the chat up.
        game.WaitForChat(() => ChatServerManager.Instance.IsSignedIn);
        ChatServerManager.Instance.Close();

        game.Tap("UIUnionRank/BtnChat");
        var chat = game.WaitFor<UIUnionChat>();
        game.WaitForChat(() => !chat.IsLoading);
        Assert.Equal(Enumerable.Range(1, newest), chat.Shown);
        Assert.True(ChatServerManager.Instance.IsSignedIn);
    }

    [Fact]
    public void A_refused_sign_in_says_so_in_place_of_the_spinner_and_retry_renews_the_secret_and_loads_the_lines()
    {
        var newest = Joined(lines: 2);
        ChatServerManager.Instance.Close();
        game.StopServer();
        // Takes away the player's session while the client still holds its secret, so the next
        // chat sign-in is refused. The server is stopped around the change and started again after
        // it.
        ServerDatabase.ChangeOne(game, $"DELETE FROM sessions WHERE uid = '{game.Hub.LoginData.PlayerInfo.Uid}'");
        game.StartServer();

        // Straight to the page: the hub's own requests would renew the secret before the chat asks.
        var chat = game.Open<UIUnionChat>();
        game.WaitForChat(() => game.IsActive("UIUnionChat/DownMark"));
        Assert.False(chat.IsLoading);
        // A chat that could not be read must not look like one with no lines.
        Assert.False(game.IsActive("UIUnionChat/EmptyMark"));
        game.ExpectText(Loc.Get("UIChat/Down"));

        // Made after the refusal, so that the single login counted at the end belongs to Retry.
        var wire = new Wiretap();
        game.Tap("UIUnionChat/BtnRetry");
        game.WaitForChat(() => chat.Shown.Count == newest);
        Assert.Equal(Enumerable.Range(1, newest), chat.Shown);
        Assert.False(game.IsActive("UIUnionChat/DownMark"));
        Assert.True(ChatServerManager.Instance.IsSignedIn);
        Assert.Equal(1, wire.Count(RouterMap.Login));
    }

    [Fact]
    public void Closing_the_page_clears_the_hub_s_count_and_keeps_the_newest_line_as_read()
    {
        var newest = Joined(lines: 3);
        var hub = UnionWing.OpenHub(game);
        game.WaitForChat(() => game.IsActive("UIUnionRank/ChatRedPoint"));
        // The join line counts as unread too, so three seeded lines show as 4.
        Assert.Equal($"{newest}", game.TextOf("UIUnionRank/UnreadNum"));

        game.Tap("UIUnionRank/BtnChat");
        var chat = game.WaitFor<UIUnionChat>();
        game.WaitForChat(() => !chat.IsLoading);
        game.Tap("UIUnionChat/BtnClose");
        game.Wait(0.5f);
        Assert.False(game.IsActive("UIUnionRank/ChatRedPoint"));
        Assert.Equal((0, newest), (UnionData.Instance.UnreadMsgNum, UnionData.Instance.ReadChatMaxIndex));
        Assert.True(hub.Exists());

        // After a restart the value has to come from what was saved, not from memory.
        game.Restart();
        Assert.Equal(newest, UnionData.Instance.ReadChatMaxIndex);
    }

    [Fact]
    public void The_hub_opened_again_shows_the_count_of_a_chat_that_stayed_connected()
    {
        var newest = Joined(lines: 3);
        UnionWing.OpenHub(game);
        game.WaitForChat(() => game.IsActive("UIUnionRank/ChatRedPoint"));
        game.Tap("UIUnionRank/BtnClose");
        game.Wait(0.5f);

        // No sign-in follows, since the chat stayed connected: the count is the one the union kept.
        UnionWing.OpenHub(game);
        game.Wait(1);
        Assert.True(ChatServerManager.Instance.IsSignedIn);
        Assert.True(game.IsActive("UIUnionRank/ChatRedPoint"));
        Assert.Equal($"{newest}", game.TextOf("UIUnionRank/UnreadNum"));
    }

    private TextInput Field => game.Find("UIUnionChat/ChatInputField")!.Get<TextInput>()!;

    /// <summary>
    /// Taken from the server's own constant, so the expected ranges follow a change of page size.
    /// </summary>
    private static int ChatServerPageSize => RacketRoad.Server.Chat.ChatServer.PageSize;
}

/// <summary>The chat's own words: its clock and its union's news.</summary>
public sealed class UnionChatWordsTests : PlayerFixture
{
    /// <summary>
    /// Units are cut off, not rounded: 3599 seconds are 59 minutes and 59 seconds and show 59 min.
    /// From a day up the minutes are dropped, so 90061, which is one day, one hour and 61 seconds,
    /// shows 1 d 1 h. A time in the future, as with -30, shows nothing.
    /// </summary>
    [Theory]
    [InlineData(59, "")]
    [InlineData(60, "1 min ago")]
    [InlineData(3599, "59 min ago")]
    [InlineData(3600, "1 h 0 min ago")]
    [InlineData(90061, "1 d 1 h ago")]
    [InlineData(-30, "")]
    public void A_line_s_time_counts_minutes_hours_and_days_and_nothing_in_its_first_minute(int ago, string shown) =>
        Assert.Equal(shown, UIUnionChat.FormatChatTime(Now - ago));

    /// <summary>
    /// Name1 is the member the news is about and Name2 the one who acted. Joining and quitting
    /// leave Name2 out, and an unknown type gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(TipsType.TtUpgrade, "Lou was promoted by Sal.")]
    [InlineData(TipsType.TtDemote, "Lou was demoted by Sal.")]
    [InlineData(TipsType.TtJoin, "Lou joined the union. Welcome!")]
    [InlineData(TipsType.TtPermit, "Sal let Lou into the union.")]
    [InlineData(TipsType.TtQuit, "Lou left the union.")]
    [InlineData(TipsType.TtKick, "Lou was removed from the union by Sal.")]
    [InlineData(TipsType.TtUnknown, "")]
    public void A_tip_names_its_member_and_who_did_it(TipsType type, string shown) =>
        Assert.Equal(
            shown,
            ChatLine.TipText(
                new Tips
                {
                    TipsType = type,
                    Name1 = "Lou",
                    Name2 = "Sal",
                }
            )
        );
}
