/*
 * Plays the world boss screens through a running test game: the main page, practice and challenge
 * fights, the result layer, the exchange, the round log and the rank rows. A typical test scripts
 * the server's replies on wire, opens a screen, taps nodes by path, and checks texts, item counts
 * and the requests sent. Routes without a scripted reply are answered by the game's own server. A
 * reply has to be set before the screen that asks for it opens. Hold keeps a reply back so that a
 * test can act while the request is pending, and Lockstep is switched off for that time.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Features.WorldBoss.Hud;
using RacketRoad.Game.Features.WorldBoss.Panels;
using RacketRoad.Game.Features.WorldBoss.Results;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features.WorldBoss;

public sealed class BossScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each has its own game and wire, and Dispose
    /// ends the game afterwards.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(stage: 25, TestGame.FullConvoy(level: 4));
    private readonly Wiretap wire = new();

    /// <summary>
    /// Looked up on each use instead of stored, so a test reads whichever instance is current.
    /// </summary>
    private static WorldBossData Boss => WorldBossData.Instance;

    private static ItemListData Items => GameDataMgr.Instance.ItemListData;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_page_shows_the_round_with_its_armour_tickets_and_the_gun_tier_firing_now()
    {
        wire.Answer(RouterMap.BossEnter, Entry(hp: 0.5f, tickets: 3));
        OpenPage();

        Assert.Equal("50.00%", game.TextOf("UiBossMain/HpPercent"));
        Assert.Equal("Tickets: 3/3", game.TextOf("UiBossMain/TimesLeft"));
        Assert.Equal("Round 4", game.TextOf("UiBossMain/RoundNum"));
        Assert.Equal("1.48M", game.TextOf("UiBossMain/TotleDamage"));
        game.Tap("UiBossMain/BtnBossInfo");
        // Armour of exactly one half already belongs to the second gun tier, so 12% is the bold
        // one.
        Assert.Contains("10%/<b>12%</b>/15%", game.TextOf("UiBossMain/SkillItem/Desc"));
    }

    [Fact]
    public void A_challenge_without_tickets_is_refused_with_the_ticket_toast_before_the_fallen_boss()
    {
        // Both reasons to refuse hold at once, no armour left and no ticket, so the toast tells
        // which check comes first.
        wire.Answer(RouterMap.BossEnter, Entry(hp: 0, tickets: 0));
        OpenPage();
        game.Tap("UiBossMain/BtnChallenge");
        game.Wait(0.5f);
        Assert.True(game.IsShowing<UiBossMain>());
        Assert.Equal(Loc.Get(Texts.UIBoss.TicketNotEnough), game.TextOf("UICommonToast/Tips"));
    }

    [Fact]
    public void A_practice_short_of_gems_asks_for_the_rest_and_one_paid_for_charges_at_fight()
    {
        // A practice costs 10 gems, so 7 leave 3 to buy.
        Items.SetItemNum(ConstValue.ItemGem, 7);
        OpenPage();
        game.Tap("UiBossMain/BtnDemo");
        Assert.Equal(3, game.WaitFor<UIBuyDiamondTips>().Data.LackNum);
        Assert.False(game.IsShowing<UIBattleArrangeHeader>());
        UILoadManager.Instance.ClosePanel<UIBuyDiamondTips>();

        Items.SetItemNum(ConstValue.ItemGem, 10);
        game.Tap("UiBossMain/BtnDemo");
        game.WaitFor<UIBattleArrangeHeader>();
        game.WaitForBoard();
        // Arranging the convoy is free: the 10 gems go when the fight starts. A practice also
        // starts without asking the server to begin a challenge.
        Assert.Equal(10, Items.GetGemNum());
        game.StartFight();
        Assert.Equal(0, Items.GetGemNum());
        Assert.Equal(0, wire.Count(RouterMap.BossBeginChallenge));
    }

    [Fact]
    public void A_practice_whose_gems_are_gone_by_fight_does_not_start()
    {
        Items.SetItemNum(ConstValue.ItemGem, 10);
        OpenPage();
        game.Tap("UiBossMain/BtnDemo");
        game.WaitFor<UIBattleArrangeHeader>();
        game.WaitForBoard();
        // The gems fall to 4 after the page has let the player through, so the check at fight has
        // to catch it: 10 - 4 = 6 are lacking, and the 4 stay unspent.
        Items.SetItemNum(ConstValue.ItemGem, 4);
        game.Tap("BtnFight");
        game.Wait(1);

        Assert.False(StageManager.IsFighting);
        Assert.Equal(4, Items.GetGemNum());
        Assert.Equal(6, game.WaitFor<UIBuyDiamondTips>().Data.LackNum);
    }

    [Fact]
    public void A_challenge_takes_its_ticket_at_fight_and_its_honour_only_once_the_server_counts_it()
    {
        Items.SetItemNum(ConstValue.ItemHonor, 0);
        OpenPage();
        game.Tap("UiBossMain/BtnChallenge");
        game.WaitFor<UIBattleArrangeHeader>();
        game.WaitForBoard();
        // Opening the board costs nothing yet. The begin request goes out at fight, and LeftTimes
        // then falls from 3 to 2.
        Assert.Equal(0, wire.Count(RouterMap.BossBeginChallenge));
        game.StartFight();
        Assert.Equal(2, Boss.BossInfo!.LeftTimes);

        // The report goes to the game's own server, which counts the fight it began; the honour waits for its answer.
        game.Open(new UIVictoryHeaderLayerData { damage = 60_000, ryz = 75 });
        Assert.Equal(0, Items.GetHonorNum());
        game.WaitUntil(() => Items.GetHonorNum() > 0, what: "the honour");
        // The 75 given as ryz is added to the honour, and ShowAddMedal holds the same amount until
        // the main page is back with its entry, when it reads 0.
        Assert.Equal((75, 75), (Items.GetHonorNum(), Boss.ShowAddMedal));
        var report = Assert.Single(wire.Sent<BossEndChallengeRequest>(RouterMap.BossEndChallenge));
        // FightId ties the report to the fight that the begin request opened.
        Assert.Equal((60_000, Boss.FightId), (report.Damage, report.FightId));

        game.Tap("UIVictoryHeaderLayer/BtnBack");
        game.WaitFor<UiBossMain>();
        // The page asks the server for its entry again on the way back, so its texts are read only
        // once NetRoot exists.
        game.WaitUntil(() => game.Find("UiBossMain/NetRoot") is not null, what: "the entry");
        Assert.Equal("Tickets: 2/3", game.TextOf("UiBossMain/TimesLeft"));
        Assert.NotEqual("-", game.TextOf("UiBossMain/RankNum"));
        Assert.Equal(0, Boss.ShowAddMedal);
    }

    [Fact]
    public void Back_waits_while_the_server_begins_the_challenge_so_that_the_fight_paid_for_is_fought()
    {
        OpenPage();
        game.Tap("UiBossMain/BtnChallenge");
        game.WaitFor<UIBattleArrangeHeader>();
        game.WaitForBoard();
        // With Lockstep off, the wait below runs on although the begin request has no reply yet.
        game.Runtime.Lockstep = false;
        var begun = wire.Hold(RouterMap.BossBeginChallenge);
        game.Tap("UIBattleArrangeHeader/BtnFight");
        // If Back worked here, the player would land on the page while the server might already
        // have taken the ticket for a fight never fought.
        game.Tap("UIBattleArrangeHeader/btnBack");
        game.Wait(0.5f);
        Assert.True(game.IsShowing<UIBattleArrangeHeader>());
        Assert.False(game.IsShowing<UiBossMain>());

        // The reply lets the fight begin as if Back had not been tapped.
        begun.SetResult(
            Wiretap.Reply(
                new BossBeginChallengeResponse
                {
                    FightId = 7,
                    Seed = 11,
                    LeftTimes = 2,
                }
            )
        );
        game.Runtime.Lockstep = true;
        game.WaitFor<UIBattleHeader>();
        Assert.False(game.IsShowing<UiBossMain>());
    }

    [Fact]
    public void A_refused_report_grants_no_honour_and_the_wait_ends_in_a_word_on_it()
    {
        Items.SetItemNum(ConstValue.ItemHonor, 0);
        // The result layer is opened without a fight before it, so the battle type is set by hand.
        Boss.BossBattleType = BossBattleType.Challenge;
        wire.Answer(RouterMap.BossEndChallenge, Wiretap.Code(ErrorCode.ErrorBossLefttimesNull));
        game.Open(new UIVictoryHeaderLayerData { damage = 60_000, ryz = 75 });
        game.Wait(1);
        // A refusal moves neither the honour held nor the amount kept for the page, and the
        // spinner gives way to a note.
        Assert.Equal((0, 0), (Items.GetHonorNum(), Boss.ShowAddMedal));
        Assert.Null(game.Find("UIVictoryHeaderLayer/Loading"));
        Assert.Equal(Loc.Get(Texts.UIBoss.ReportRefused), game.TextOf("UIVictoryHeaderLayer/ReportNote"));
    }

    [Fact]
    public void A_report_left_unanswered_stops_the_spinner_and_pays_when_the_answer_comes()
    {
        Items.SetItemNum(ConstValue.ItemHonor, 0);
        Boss.BossBattleType = BossBattleType.Challenge;
        game.Runtime.Lockstep = false;
        var answer = wire.Hold(RouterMap.BossEndChallenge);
        game.Open(new UIVictoryHeaderLayerData { damage = 60_000, ryz = 75 });
        game.Wait(1);
        Assert.NotNull(game.Find("UIVictoryHeaderLayer/Loading"));
        // With the second already waited, this goes 1 s past the limit, so the spinner must be
        // gone by now.
        game.Wait(UIVictoryHeaderLayer.ReplySeconds);
        Assert.Null(game.Find("UIVictoryHeaderLayer/Loading"));
        Assert.Equal(Loc.Get(Texts.UIBoss.ReportUnanswered), game.TextOf("UIVictoryHeaderLayer/ReportNote"));
        // The note wraps rather than shrinks: it reads at the size of the texts beside it.
        var note = game.Find("UIVictoryHeaderLayer/ReportNote")!.GetInChildren<Label>()!;
        Assert.Equal(TextStyles.Small.Size, note.FittedSize);

        // Running out of time does not cancel the report: a late success still pays the full 75,
        // and the reward takes the place of the note.
        answer.SetResult(Wiretap.Code(ErrorCode.Success));
        game.WaitUntil(() => Items.GetHonorNum() > 0, what: "the honour");
        game.Wait(0.2f);
        Assert.Equal(75, Items.GetHonorNum());
        Assert.Null(game.Find("UIVictoryHeaderLayer/ReportNote"));
        Assert.NotNull(game.Find("UIVictoryHeaderLayer/ContentReward"));
    }

    /// <summary>
    /// Honour that covers the price is green, too little is red. The amount held is cut, not
    /// rounded: 123,456 reads 123.4K, where rounding would give 123.5K.
    /// </summary>
    [Theory]
    [InlineData(500, 200, "<color=#36B130>500</color>/200")]
    [InlineData(120, 300, "<color=#FF3100>120</color>/300")]
    [InlineData(123_456, 200, "<color=#36B130>123.4K</color>/200")]
    public void A_tile_shows_the_honour_held_over_its_price(int held, int cost, string shown)
    {
        Items.SetItemNum(ConstValue.ItemHonor, held);
        wire.Answer(
            RouterMap.BossGetExchangeItem,
            Wiretap.Reply(new BossGetExchangeItemResponse { DataList = { Row(1, cost, 0, 5) } })
        );
        game.Open(new UIBossExchangeData());
        game.Wait(1);
        Assert.Equal(shown, game.TextOf("UIBossExchange/ItemTemplete1/Num"));
    }

    [Fact]
    public void A_purchase_charges_its_honour_re_sorts_the_list_and_counts_even_if_the_page_has_closed()
    {
        Items.SetItemNum(ConstValue.ItemHonor, 500);
        wire.Answer(
            RouterMap.BossGetExchangeItem,
            Wiretap.Reply(
                new BossGetExchangeItemResponse
                {
                    DataList = { Row(8, 800, 0, 1), Row(6, 300, 2, 2), Row(1, 200, 0, 5), Row(9, 400, 1, 3) },
                }
            )
        );
        wire.Answer(
            RouterMap.BossExchangeItem,
            Wiretap.Reply(new BossExchangeItemResponse { Data = Row(1, 200, 1, 5) }),
            Wiretap.Reply(new BossExchangeItemResponse { Data = Row(9, 400, 2, 3) })
        );
        var page = game.Open(new UIBossExchangeData());
        game.Wait(1);
        // With 500 honour, goods 1 and 9 are within reach, 8 is too dear at 800, and 6 is sold out
        // at 2 of 2, hence 1, 9, 8, 6.
        Assert.Equal([1, 9, 8, 6], Order(page));

        game.Tap("UIBossExchange/ItemTemplete1/BtnExchange");
        game.Wait(1);
        Assert.Equal(300, Items.GetHonorNum());
        Assert.Equal("Exchanged: 1/5", game.TextOf("UIBossExchange/ItemTemplete1/ExchangeTimes"));
        // At 300 honour, 9 costs too much as well and joins 8 behind what can be paid for. There 8
        // comes first though it is dearer, so price does not order them.
        Assert.Equal([1, 8, 9, 6], Order(page));

        // The answer to a purchase lands after the page has gone: the honour and the goods change all the same.
        Items.SetItemNum(ConstValue.ItemHonor, 400);
        game.Runtime.Lockstep = false;
        var held = wire.Hold(RouterMap.BossExchangeItem);
        game.Tap("UIBossExchange/ItemTemplete9/BtnExchange");
        page.CloseSelf();
        // Counted before the held reply is given. Goods 1 and 9 share one item id, so the first
        // purchase is already in this number and the late one must add exactly 1.
        var packs = Items.GetItemNum(Row(9, 400, 2, 3).ItemId);
        held.SetResult(Wiretap.Reply(new BossExchangeItemResponse { Data = Row(9, 400, 2, 3) }));
        game.WaitUntil(() => Items.GetHonorNum() == 0, what: "the charge");
        game.Runtime.Lockstep = true;
        Assert.Equal((0, packs + 1), (Items.GetHonorNum(), Items.GetItemNum(Row(9, 400, 2, 3).ItemId)));
    }

    [Fact]
    public void A_purchase_or_a_claim_that_the_server_turns_down_stops_the_wait_and_changes_nothing()
    {
        Items.SetItemNum(ConstValue.ItemHonor, 500);
        wire.Answer(
            RouterMap.BossGetExchangeItem,
            Wiretap.Reply(new BossGetExchangeItemResponse { DataList = { Row(1, 200, 0, 5) } })
        );
        // The reply is an error code without a row, so the tile must stay at 0/5 and the honour at
        // 500.
        wire.Answer(RouterMap.BossExchangeItem, Wiretap.Code(ErrorCode.ErrorBossExchangeMax));
        game.Open(new UIBossExchangeData());
        game.Wait(1);
        game.Tap("UIBossExchange/ItemTemplete1/BtnExchange");
        game.Wait(1);
        Assert.Null(game.Find("UIBossExchange/LoadingMark"));
        Assert.Equal(500, Items.GetHonorNum());
        Assert.Equal("Exchanged: 0/5", game.TextOf("UIBossExchange/ItemTemplete1/ExchangeTimes"));
        UILoadManager.Instance.ClosePanel<UIBossExchange>();

        wire.Answer(RouterMap.BossRewardInfo, Rounds(new BossReward { RoundNum = 3, RankNum = 5 }));
        wire.Answer(RouterMap.BossGetReward, Wiretap.Code(ErrorCode.ErrorBossRewardIsClaimed));
        Items.SetItemNum(ConstValue.ItemGem, 0);
        game.Open(new UIBossLogData());
        game.Wait(0.5f);
        game.Tap("UIBossLog/BtnClaim");
        game.Wait(1);
        Assert.Null(game.Find("UIBossLog/LoadingMark"));
        Assert.Equal(0, Items.GetGemNum());
        // The round keeps its button, to be claimed again.
        Assert.NotNull(game.Find("UIBossLog/BtnClaim"));
    }

    /// <summary>
    /// An empty log keeps a height of 400, 3 rounds lie strictly between the limits, and 12 rounds
    /// stop at 1080, from where the list scrolls instead of growing.
    /// </summary>
    [Theory]
    [InlineData(0, 400, 400)]
    [InlineData(3, 401, 1079)]
    [InlineData(12, 1080, 1080)]
    public void The_round_log_is_as_tall_as_its_rounds_up_to_where_it_scrolls(int rounds, float least, float most)
    {
        wire.Answer(
            RouterMap.BossRewardInfo,
            Rounds([
                .. Enumerable.Range(1, rounds).Select(round => new BossReward { RoundNum = round, RankNum = round }),
            ])
        );
        game.Open(new UIBossLogData());
        game.Wait(0.5f);
        var height = game.Find("UIBossLog/ListRoot")!.Height;
        Assert.InRange(height, least, most);
    }

    [Fact]
    public void A_finished_round_lights_the_log_and_its_rank_pays_its_band_once()
    {
        // Rank 5 in round 3 can be claimed, while round 4 has rank 0, which falls in no band. The
        // older round is sent first, yet the log shows round 4 on top.
        wire.Answer(
            RouterMap.BossRewardInfo,
            Rounds(new BossReward { RoundNum = 3, RankNum = 5 }, new BossReward { RoundNum = 4, RankNum = 0 })
        );
        wire.Answer(
            RouterMap.BossGetReward,
            Wiretap.Reply(
                new BossGetRewardResponse
                {
                    Reward = new BossReward
                    {
                        RoundNum = 3,
                        RankNum = 5,
                        IsClaimed = true,
                    },
                }
            )
        );
        Items.SetItemNum(ConstValue.ItemGem, 0);
        OpenPage();
        Assert.NotNull(game.Find("UiBossMain/BtnLog/RedPoint"));

        game.Tap("UiBossMain/BtnLog");
        game.WaitFor<UIBossLog>();
        game.Wait(0.5f);
        Assert.Equal("Round 4", game.TextOf("UIBossLog/RewarsItem#0/Title"));
        game.Tap("UIBossLog/BtnClaim");
        game.Wait(1);

        // The expected gems are read from the table, so a change to the rewards does not break the
        // test. Single also requires that the band occurs once.
        var band = Assert.Single(Tables.WorldBossReward.Rows, row => row.Rank == "4;10");
        Assert.Equal(band.Rewards[ConstValue.ItemGem], Items.GetGemNum());
        // Round 3 is paid and round 4 has nothing to claim, so no button is left, and the page
        // behind the log has lost its red point.
        Assert.False(game.CanTap("UIBossLog/BtnClaim"));
        Assert.Null(game.Find("UiBossMain/BtnLog/RedPoint"));
        Assert.Equal(1, wire.Count(RouterMap.BossGetReward));
    }

    [Fact]
    public void As_the_round_ends_on_the_page_the_log_is_asked_again_and_lights_for_the_round_just_ended()
    {
        // Replies to one route are given in turn: the page first gets round 4 with 2 s left, then
        // round 5 when it asks again.
        wire.Answer(RouterMap.BossEnter, Entry(hp: 0.5f, tickets: 3, endsIn: 2), Entry(hp: 1, tickets: 3, round: 5));
        var claimed = new BossReward
        {
            RoundNum = 3,
            RankNum = 5,
            IsClaimed = true,
        };
        // The first log holds nothing left to claim, so no red point shows. Round 4 turns up
        // unclaimed in the second.
        wire.Answer(
            RouterMap.BossRewardInfo,
            Rounds(claimed),
            Rounds(claimed, new BossReward { RoundNum = 4, RankNum = 5 })
        );
        OpenPage();
        Assert.Null(game.Find("UiBossMain/BtnLog/RedPoint"));

        // Both conditions are needed, since BossInfo may hold round 5 before the page has its
        // NetRoot again.
        game.WaitUntil(
            () => Boss.BossInfo?.RoundNum == 5 && game.Find("UiBossMain/NetRoot") is not null,
            seconds: 5,
            what: "the next round"
        );
        game.Wait(0.5f);
        Assert.Equal("Round 5", game.TextOf("UiBossMain/RoundNum"));
        Assert.NotNull(game.Find("UiBossMain/BtnLog/RedPoint"));
        // One request belongs to the opening of the page and one to the end of the round. A higher
        // count would mean that the page keeps asking.
        Assert.Equal(2, wire.Count(RouterMap.BossRewardInfo));
    }

    [Fact]
    public void The_page_makes_two_crates_of_the_boss_support_ready_before_its_first_fight()
    {
        var crate = EntityData_EffectCfgMgr.Instance.GetDataById(SupportUnitMethed.CrateEffect)!.Path;
        OpenPage();
        game.Wait(1);
        // The pool is asked by the path of the effect, and idle counts the crates that lie unused.
        Assert.True(PoolManager.Instance.PoolHaveUnit(crate, out var idle));
        Assert.Equal(2, idle);
    }

    [Fact]
    public void Each_place_of_the_podium_lies_on_a_card_of_its_own_and_the_rest_on_the_plain_one()
    {
        (string? Podium, string? Plain) CardsOf(int rank)
        {
            // The row is built on its own, without a page or a server. Of its three RankLvBg nodes
            // Single allows one active at most, and with none active Podium is null.
            var row = UIBossRankItem.Create();
            row.InitItem(new BossRank { RankNum = rank, PlayerName = "Nick_Knuckles" }, isSelf: false);
            var shown = Enumerable
                .Range(0, 3)
                .Select(index => row.Node.FindDeep($"RankLvBg{index}")!)
                .Where(node => node.ActiveSelf)
                .ToList();
            var podium = shown.Count == 0 ? null : Assert.Single(shown).Get<Image>()!.SpriteName;
            return (podium, row.Node.Get<Image>()!.SpriteName);
        }

        var plain = CardsOf(4);
        Assert.Null(plain.Podium);
        string?[] podium = [CardsOf(1).Podium, CardsOf(2).Podium, CardsOf(3).Podium];
        // OfType drops nulls, so a count of 3 requires that each of the three ranks has a card and
        // that no two share a sprite.
        Assert.Equal(3, podium.OfType<string>().Distinct().Count());
        Assert.DoesNotContain(plain.Plain, podium);
    }

    private static TableSet Tables => TableSet.Current;

    /// <summary>
    /// Returns once NetRoot exists, when the entry has arrived and its texts can be read. Scripted
    /// replies for the page must be on the wire before this call.
    /// </summary>
    private void OpenPage()
    {
        Offered.Get<IWorldBoss>().OpenMain();
        game.WaitFor<UiBossMain>();
        game.WaitUntil(() => game.Find("UiBossMain/NetRoot") is not null, what: "the boss's entry");
    }

    /// <summary>
    /// Reads the tiles in the order of the node tree and takes the exchange id from the end of the
    /// name: ItemTemplete9 gives 9. A node with that prefix but no number after it would make
    /// int.Parse throw.
    /// </summary>
    private static List<int> Order(UIBossExchange page) =>
        [
            .. page
                .Node.Descendants()
                .Where(node => node.Name.StartsWith("ItemTemplete", StringComparison.Ordinal))
                .Select(node =>
                    int.Parse(node.Name["ItemTemplete".Length..], System.Globalization.CultureInfo.InvariantCulture)
                ),
        ];

    /// <summary>The server's round log, oldest round first.</summary>
    private static HttpReply Rounds(params BossReward[] rounds) =>
        Wiretap.Reply(new BossRewardInfoResponse { RewardList = { rounds } });

    /// <summary>
    /// These rows all sell the same item, one piece a purchase, so tests tell them apart by
    /// ExchangeId and count the goods under one ItemId.
    /// </summary>
    private static ExchangeItemData Row(int id, int cost, int count, int max) =>
        new()
        {
            ExchangeId = id,
            ItemId = 400002,
            ItemNum = 1,
            Cost = cost,
            ExchangeCount = count,
            ExchangeMax = max,
        };

    /// <summary>
    /// The round began an hour ago and ends endsIn seconds from now. The default of a day keeps it
    /// from ending during a test. The damage of 1,482,000 is what the page shows as 1.48M.
    /// </summary>
    private static HttpReply Entry(float hp, int tickets, int round = 4, long endsIn = 86_400) =>
        Wiretap.Reply(
            new BossEnterResponse
            {
                RoundNum = round,
                BossId = 1,
                StartTime = TimeTool.GetTimeStamp() - 3600,
                EndTime = TimeTool.GetTimeStamp() + endsIn,
                HpPercent = hp,
                LeftTimes = tickets,
                MyDamageValue = 1_482_000,
                MyRankNum = 57,
            }
        );
}
