/*
 * Plays through finding, paying for and starting arena fights in a running game: nodes are tapped
 * by path, and the results are read from the screen, from the shared arena data and from the
 * requests that went out. A test scripts or holds the replies to a route before the step that
 * sends the request, since a reply set up later would miss it. Pool supplies the list of rivals.
 * Wait and WaitUntil run the game on, Clock.Advance jumps over hours or days, and Lockstep decides
 * whether game time stops for a request in flight.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features.Arena;

public sealed class ArenaScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, each row of a theory included,
    /// so every case starts with its own game and scripted replies.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(stage: 30);
    private readonly Wiretap wire = new();

    private static ArenaData Arena => ArenaData.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_vs_screen_can_be_cancelled_until_it_acts_and_then_closes_by_itself()
    {
        // Both openings count into the same variable: it must still be 0 after the cancelled one
        // and be 1 after the one left alone.
        var acted = 0;
        game.Open(new UIArenaMatchingDialogData { closeCall = () => acted++ });
        game.Wait(1);
        game.Tap("UIArenaMatchingDialog/cancelBtn");
        // The screen left alone below has acted 1.6 seconds after it opens. This wait ends 4
        // seconds after opening, so a call that Cancel failed to stop would have been counted by
        // now.
        game.Wait(3);
        Assert.Equal(0, acted);

        game.Open(new UIArenaMatchingDialogData { closeCall = () => acted++ });
        game.Wait(1);
        var matching = game.Find("UIArenaMatchingDialog/tips")!.ScreenRect.Center.Y;
        game.Wait(0.6f);
        Assert.Equal(1, acted);
        Assert.False(game.CanTap("UIArenaMatchingDialog/cancelBtn"));
        // The column keeps Cancel's room: nothing the player is reading moves when it goes.
        Assert.Equal(matching, game.Find("UIArenaMatchingDialog/tips")!.ScreenRect.Center.Y);
        game.Wait(1.6f);
        Assert.False(game.IsShowing<UIArenaMatchingDialog>());
    }

    /// <summary>
    /// The same three rivals are sorted both times and only the player's own cups change. At 1200
    /// cups the two rivals with 1300 come before the one with 1100, and power settles their tie,
    /// 1000 before 900; at 2200 power alone decides, so 5000 leads although it has the fewest cups.
    /// </summary>
    [Theory]
    [InlineData(1200, new[] { 1000, 900, 5000 })]
    [InlineData(2200, new[] { 5000, 1000, 900 })]
    public void A_page_is_ordered_by_cups_below_the_masters_and_by_power_among_them(int ownCups, int[] powers)
    {
        Arena.SelfPlayerInfo = new ArenaRank { CupNum = ownCups };
        ArenaRank[] page =
        [
            new() { CupNum = 1300, BattlePower = 900 },
            new() { CupNum = 1300, BattlePower = 1000 },
            new() { CupNum = 1100, BattlePower = 5000 },
        ];
        Assert.Equal(powers, UIArenaDareDialog.playerInfoSort(page).Select(rival => rival.BattlePower));
    }

    [Fact]
    public void A_purchase_that_the_server_has_no_more_of_today_takes_no_gems_and_ends_the_offer()
    {
        wire.Answer(RouterMap.ArenaChallengeInfo, Pool(5, tickets: 0));
        // The day's ten were bought on another device: the server refuses an eleventh while this one counts ten left.
        wire.Answer(
            RouterMap.ArenaAddTicket,
            [
                Wiretap.Reply(new ArenaAddTicketResponse { TicketNum = 10, PurchasesLeft = 10 }),
                Wiretap.Code(ErrorCode.ErrorArenaTicketLimit),
            ]
        );
        // Buying the pass sends its claim for the day's tickets, which uses up the first scripted
        // reply and leaves the refusal for the purchase.
        game.Hub.BattlePassData.BuyVip();
        UIHelp.AddGem(1000, playEffect: false);
        // DelTicketNum answers whether it could take a ticket, so the empty loop spends them down
        // to none; the offer of more tickets comes up only when none is left.
        while (Arena.DelTicketNum()) { }
        game.Open<UIArenaDareDialog>();
        game.Wait(1);
        game.Tap("UIArenaDareDialog/1/ChallengeBtn");
        game.Wait(0.5f);
        var (gems, asked) = (game.Hub.ItemListData.GetGemNum(), wire.Count(RouterMap.ArenaAddTicket));
        game.Tap("UIArenaDareDialog/btnBuy");
        game.Wait(0.5f);
        game.ExpectText(Loc.Get("Error/Error_3012"));
        Assert.Equal((gems, 0), (game.Hub.ItemListData.GetGemNum(), Arena.AddTicketNum));

        // The next tap says that the day's purchases are spent, rather than offering one at its price again.
        game.Tap("UIArenaDareDialog/1/ChallengeBtn");
        game.Wait(0.5f);
        Assert.False(game.CanTap("UIArenaDareDialog/btnBuy"));
        game.ExpectText(Loc.Get("UIArena/ticketNotEnough"));
        Assert.Equal(asked + 1, wire.Count(RouterMap.ArenaAddTicket));
    }

    [Fact]
    public void A_new_day_reloads_the_list_and_a_purchase_after_midnight_is_not_wiped_by_the_refill()
    {
        wire.Answer(RouterMap.ArenaChallengeInfo, Pool(7, tickets: 0));
        game.Hub.BattlePassData.BuyVip();
        while (Arena.DelTicketNum()) { }
        var dialog = game.Open<UIArenaDareDialog>();
        game.Wait(1);
        game.ExpectText("Tickets 0/30");
        // Refreshing restarts the countdown; two would tick twice a second.
        game.Tap("UIArenaDareDialog/upBtn");
        game.Tap("UIArenaDareDialog/upBtn");

        // The difference is what is left of the game's day, and the 5 seconds on top put the clock
        // past its end. The wait after it gives the countdown a tick in which to notice.
        game.Clock.Advance(TimeSpan.FromSeconds(TimeTool.GetGameRefreshTime() - TimeTool.GetTimeStamp() + 5));
        game.Wait(1.5f);
        game.ExpectText("Tickets 30/30");

        while (Arena.DelTicketNum()) { }
        // The clock jumps with the list open and no wait follows, so the purchase itself is the
        // first to meet the new day. A refill done after the ticket was added would wipe it out.
        game.Clock.Advance(TimeSpan.FromDays(1));
        var gems = game.Hub.ItemListData.GetGemNum();
        dialog.AddTickets();
        // The gems go once the server has counted the ticket, on top of the new day's with the pass's.
        game.WaitUntil(() => game.Hub.ItemListData.GetGemNum() < gems);
        // The day's 30 and the one bought make 31, and the price is 10 again, as for the first
        // purchase of a day.
        Assert.Equal((31, gems - 10), (Arena.GetTicketNum(), game.Hub.ItemListData.GetGemNum()));
    }

    [Fact]
    public void A_purchase_waits_for_the_pass_claim_in_flight_so_that_the_last_count_shown_is_the_servers_last()
    {
        wire.Answer(RouterMap.ArenaChallengeInfo, Pool(7, tickets: 0));
        game.Hub.BattlePassData.BuyVip();
        var dialog = game.Open<UIArenaDareDialog>();
        game.Wait(1);
        game.Clock.Advance(TimeSpan.FromDays(1));
        var claim = wire.Hold(RouterMap.ArenaAddTicket);
        var asked = wire.Count(RouterMap.ArenaAddTicket);
        // In lockstep game time stands still while a request is unanswered, so with the claim held
        // the wait below could not run out.
        game.Runtime.Lockstep = false;
        var gems = game.Hub.ItemListData.GetGemNum();
        // The day's first look claims the pass's tickets; the purchase must not overtake that claim.
        dialog.AddTickets();
        game.Wait(0.5f);
        Assert.Equal(asked + 1, wire.Count(RouterMap.ArenaAddTicket));

        // Answered in the server's place, the claim never reaches it: the server counts the purchase alone.
        claim.SetResult(Wiretap.Reply(new ArenaAddTicketResponse { TicketNum = 30, PurchasesLeft = 10 }));
        // With nothing held any more, time waits for the purchase in flight again, however slow the server.
        game.Runtime.Lockstep = true;
        game.WaitUntil(() => game.Hub.ItemListData.GetGemNum() < gems);
        // Skipping the requests counted before the purchase leaves the new day's claim, of kind 1,
        // followed by the purchase, of kind 2.
        var kinds = wire.Sent<ArenaAddTicketRequest>(RouterMap.ArenaAddTicket).Skip(asked).Select(sent => sent.Kind);
        Assert.Equal([1, 2], kinds);
        // The purchase's reply comes last, and the server's count that it carries stands.
        Assert.Equal(ConstValue.ArenaTicketMax + 1, Arena.GetTicketNum());
    }

    [Fact]
    public void A_pass_claim_answered_after_midnight_counts_for_the_day_it_left_and_the_new_day_claims_again()
    {
        // Puts the clock one second before the day ends, so that the reply, three seconds late,
        // falls into the next day. Lockstep has to be off for game time to run on during that lag.
        game.Clock.Advance(TimeSpan.FromSeconds(TimeTool.GetGameRefreshTime() - TimeTool.GetTimeStamp() - 1));
        game.Runtime.Lockstep = false;
        wire.Lag = TimeSpan.FromSeconds(3);
        // The server counts the claim a second before midnight; its answer comes after.
        game.Hub.BattlePassData.BuyVip();
        game.Wait(4);
        wire.Lag = TimeSpan.Zero;
        game.Runtime.Lockstep = true;

        var bought = false;
        // The result is dropped: looking at the count is what begins the new day and sends its
        // claim, ahead of the purchase.
        Arena.GetTicketNum();
        Arena.BuyTicket(() => bought = true);
        game.WaitUntil(() => bought);
        var claims = wire.Sent<ArenaAddTicketRequest>(RouterMap.ArenaAddTicket).Select(sent => sent.Kind);
        // The old day's claim, the new day's claim and the purchase. The late reply must neither
        // stand in for the second claim nor add its tickets to the new day, so the pass's tickets
        // are in the total once.
        Assert.Equal([1, 1, 2], claims);
        Assert.Equal(ConstValue.ArenaTicketMax + ArenaData.PremiumPassTickets + 1, Arena.GetTicketNum());
    }

    [Fact]
    public void Tickets_that_the_console_adds_on_a_new_day_survive_its_refill()
    {
        // Nothing has looked at the tickets since the day changed, so the refill is still due when
        // the command adds its 3. Were it done afterwards, the count would be back at the daily
        // number.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(CheatCommands.Run("ticket,3"));
        Assert.Equal(ConstValue.ArenaTicketMax + 3, Arena.GetTicketNum());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_tickets_the_premium_pass_buys_ten_a_day_at_rising_prices_and_others_see_the_pass(bool premium)
    {
        wire.Answer(RouterMap.ArenaChallengeInfo, Pool(5, tickets: 0));
        // The server takes the pass's claim, then ten purchases a day, each for one ticket, and refuses the eleventh.
        wire.Answer(
            RouterMap.ArenaAddTicket,
            [
                .. premium
                    ? [Wiretap.Reply(new ArenaAddTicketResponse { PurchasesLeft = 10 })]
                    : Array.Empty<HttpReply>(),
                .. Enumerable
                    .Range(1, 10)
                    .Select(bought =>
                        Wiretap.Reply(new ArenaAddTicketResponse { TicketNum = 1, PurchasesLeft = 10 - bought })
                    ),
                Wiretap.Code(ErrorCode.ErrorArenaTicketLimit),
            ]
        );
        // Only with the pass is there a claim to answer, which is why its reply is scripted in
        // that case alone; otherwise the replies to the purchases would be one place off.
        if (premium)
            game.Hub.BattlePassData.BuyVip();
        // The ten prices come to 260 gems, so 1000 are enough and it is the day's limit that stops
        // the buying.
        UIHelp.AddGem(1000, playEffect: false);
        while (Arena.DelTicketNum()) { }
        game.Open<UIArenaDareDialog>();
        game.Wait(1);
        // A challenge that cannot be paid does not shine gold, yet a tap on it still offers tickets.
        Assert.All(
            Enumerable.Range(0, 5),
            row => Assert.True(game.Find($"UIArenaDareDialog/{row}/ChallengeBtn")!.Grey)
        );

        List<long> prices = [];
        // Ten rounds can buy and the eleventh has to find no Buy button. Without the pass the
        // first round already ends the loop, leaving the prices empty.
        for (var purchase = 0; purchase < 11; purchase++)
        {
            game.Tap("UIArenaDareDialog/1/ChallengeBtn");
            game.Wait(0.5f);
            if (!game.CanTap("UIArenaDareDialog/btnBuy"))
                break;
            Assert.False(game.CanTap("UIArenaDareDialog/btnGoto"));
            game.ExpectText(Loc.Get(Texts.UIArena.MoreTickets));
            var gems = game.Hub.ItemListData.GetGemNum();
            game.Tap("UIArenaDareDialog/btnBuy");
            game.Wait(0.5f);
            Assert.False(game.Find("UIArenaDareDialog/4/ChallengeBtn")!.Grey);
            prices.Add(gems - game.Hub.ItemListData.GetGemNum());
            // Spends the ticket just bought, so that the next tap finds none and brings the offer
            // back.
            Assert.True(Arena.DelTicketNum());
        }

        Assert.Equal(premium ? [10, 10, 10, 20, 20, 30, 30, 40, 40, 50] : [], prices);
        Assert.False(game.IsShowing<UIArenaMatchingDialog>());
        // The eleventh try of the day only says so; without the pass the offer leads to it.
        Assert.Equal(!premium, game.CanTap("UIArenaDareDialog/btnGoto"));
        if (premium)
            game.ExpectText(Loc.Get("UIArena/ticketNotEnough"));
        // The log holds one JSON object on a line. Its purchases must be the prices seen above
        // with a running number, written as text: ("10", "1"), ("10", "2") up to ("50", "10"), or
        // no entry at all without the pass.
        var times = File.ReadLines(Path.Combine(game.DataFolder, AnalyticsFile.FileName))
            .Where(line => line.Contains("\"buyTicket\"", StringComparison.Ordinal))
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("values"))
            .Select(values => (values.GetProperty("diamond").GetString()!, values.GetProperty("times").GetString()!));
        Assert.Equal(prices.Select((price, i) => ($"{price}", $"{i + 1}")), times);
        if (!premium)
        {
            // The offer is a dialog of its own, under its ribbon like every other.
            game.ExpectText(Loc.Get(Texts.UIArena.MoreTickets));
            // The offer's own close button puts it away and leaves the list open.
            game.Tap("UIArenaDareDialog/AddTimesPanel/btnclose");
            Assert.False(game.CanTap("UIArenaDareDialog/btnGoto"));
            Assert.True(game.IsShowing<UIArenaDareDialog>());
        }
    }

    [Fact]
    public void A_rival_picked_with_a_ticket_is_fetched_after_the_show_and_the_board_takes_no_ticket_until_fight()
    {
        var soldier = game.Hub.PlatformData.MakeWithEnemy(SoldierType.Soldier).First(slot => !slot.IsEmpty).SoldierId;
        wire.Answer(RouterMap.ArenaChallengeInfo, Pool(3));
        wire.Answer(
            RouterMap.ArenaGetTeamInfo,
            Wiretap.Reply(
                new ArenaGetTeamInfoResponse
                {
                    SoldierList =
                    {
                        new SingleSoldier { Id = soldier, Level = 1 },
                    },
                }
            )
        );
        var tickets = Arena.GetTicketNum();
        game.Open<UIArenaDareDialog>();
        game.Wait(1);
        game.Tap("UIArenaDareDialog/1/ChallengeBtn");
        game.Wait(1);
        Assert.Equal(0, wire.Count(RouterMap.ArenaGetTeamInfo));
        game.Wait(1.5f);

        var asked = Assert.Single(wire.Sent<ArenaGetTeamInfoRequest>(RouterMap.ArenaGetTeamInfo));
        // Rows in the node paths count from 0 and ChallengeEnemyIndex from 1, so row 1 gives 2.
        Assert.Equal((Arena.EnemyPlayerInfo.PlayerID, 2), (asked.PlayerId, Arena.ChallengeEnemyIndex));
        Assert.False(game.IsShowing<UIArenaDareDialog>());
        var board = game.WaitFor<UIBattleArrangeArena>();
        game.WaitForBoard();
        Assert.Equal(asked.PlayerId, board.EnemyInfo.PlayerID);
        game.ExpectText(board.EnemyInfo.PlayerName);

        game.Tap("UIBattleArrangeArena/BtnBack");
        game.WaitFor<UIArena>();
        Assert.Equal(tickets, Arena.GetTicketNum());
        Assert.Equal(0, wire.Count(RouterMap.ArenaSaveTeamInfo));
    }

    [Fact]
    public void A_rival_team_that_comes_after_the_list_was_closed_starts_no_fight()
    {
        var soldier = game.Hub.PlatformData.MakeWithEnemy(SoldierType.Soldier).First(slot => !slot.IsEmpty).SoldierId;
        wire.Answer(RouterMap.ArenaChallengeInfo, Pool(3));
        game.Runtime.Lockstep = false;
        var answer = wire.Hold(RouterMap.ArenaGetTeamInfo);
        game.Open<UIArenaDareDialog>();
        game.Wait(1);
        game.Tap("UIArenaDareDialog/1/ChallengeBtn");
        // The VS screen asks for the team, waits its time and leaves; the player then walks away from the list.
        game.Wait(4);
        Assert.Equal(1, wire.Count(RouterMap.ArenaGetTeamInfo));
        Assert.False(game.IsShowing<UIArenaMatchingDialog>());
        game.Tap("UIArenaDareDialog/BtnClose");

        answer.SetResult(
            Wiretap.Reply(
                new ArenaGetTeamInfoResponse
                {
                    SoldierList =
                    {
                        new SingleSoldier { Id = soldier, Level = 1 },
                    },
                }
            )
        );
        game.Runtime.Lockstep = true;
        game.Wait(2);

        Assert.False(game.IsShowing<UIBattleArrangeArena>());
        // The kind of battle and the enemy-team flag must be untouched as well, since the reply
        // could change them without a screen being opened.
        Assert.Equal(BATTLE_TYPE.LEVEL, GameMain.Instance.BattleType);
        Assert.False(Arena.IsEnemyTeamInfo);
    }

    /// <summary>A pool of the house's gangs, with the tickets that the server counts for the player.</summary>
    private static HttpReply Pool(int size, int tickets = ConstValue.ArenaTicketMax) =>
        Wiretap.Reply(
            new ArenaChallengeInfoResponse
            {
                TicketNum = tickets,
                InfoList =
                {
                    Enumerable
                        .Range(1, size)
                        .Select(i => new ArenaRank
                        {
                            PlayerID = $"bot{i}",
                            PlayerName = $"Rival {i}",
                            CupNum = 100 * i,
                        }),
                },
            }
        );
}
