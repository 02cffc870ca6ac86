/*
 * Opens the arena hub in a running test game and checks its nodes, its texts and the requests it
 * sends. Most tests wait until the season text stops ending in "---", the sign that an entry was
 * answered, and then hand the hub an answer through GetArenaInfo or look at what a Wiretap
 * recorded. A Wiretap is set up after the game exists and before the hub opens, because opening
 * sends the entry and ranking requests. ArenaData, UILoadManager and the language are reached
 * through statics, so a test that changes the language has to put it back.
 */
using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Arena.Records;
using RacketRoad.Game.Features.Arena.Seasons;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;
using static System.FormattableString;

namespace RacketRoad.Tests.Game.Features.Arena;

/// <summary>The arena tab against the game's own server: locked below its stage, then region or master mode.</summary>
public sealed class ArenaHubTests : IDisposable
{
    /// <summary>
    /// The lowest count on the master side: 2199 cups belong to the region, 2200 to the masters.
    /// The cases below are built around it, so it has to follow the game's own line.
    /// </summary>
    private const int MasterCups = 2200;

    /// <summary>Red 255, green 172, blue 0: the colour of a master's name.</summary>
    private static readonly Color Orange = new(1, 0.6745098f, 0, 1);

    /// <summary>
    /// Null only until the test builds its game. xUnit makes a new instance of the class for each
    /// case, so no two cases share one.
    /// </summary>
    private TestGame game = null!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_locked_tab_names_the_first_stage_at_which_the_arena_opens()
    {
        // The opening stage is read from the game's data, so moving it there does not break the
        // test. One stage below it is the last that is still locked.
        var opens = GameDataMgr.GetUnlockStage(UnlockFunKey.Arena)!.Value;
        game = TestGame.AtHome(stage: opens - 1);
        game.Open<UIArena>();

        game.WaitUntil(() => game.Find("UIArena/LockPanel")!.ActiveInHierarchy);
        Assert.Contains(Invariant($"{opens}"), game.TextOf("UIArena/UnlockCond"));
        Assert.False(game.CanTap("UIArena/BtnFight"));
    }

    /// <summary>
    /// One cup either side of the line, so a comparison that is off by one fails one of the two
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(MasterCups - 1, false)]
    [InlineData(MasterCups, true)]
    public void From_the_master_cups_on_the_hub_shows_the_master_ranking_in_orange(int cups, bool master)
    {
        game = TestGame.AtHome(stage: 30);
        var hub = game.Open<UIArena>();
        // The hub sends its own entry on opening. Waiting for that answer first keeps it from
        // arriving after, and replacing, the one handed over next.
        game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));

        hub.GetArenaInfo(Entry(cups, "Lucky_Lou"));
        game.Wait(2);

        Assert.Equal(master, hub.IsMaster);
        // Both sit in the menu, which is closed.
        Assert.Equal(
            (!master, master),
            (hub.Node.FindDeep("BtnMaster")!.ActiveSelf, hub.Node.FindDeep("BtnElites")!.ActiveSelf)
        );
        // Unlike the two menu buttons, the region line is expected on screen itself, so its
        // parents have to be active too.
        Assert.Equal(!master, hub.Node.FindDeep("RegionNum")!.ActiveInHierarchy);
        // The search starts at the hub's root, so it takes in the player's own row besides the
        // ranking, and that row has to follow the same colour rule.
        var rows = hub.Node.GetAllInChildren<ArenaRankItem>().Where(row => row.Node.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so a ranking that never came has to fail here.
        Assert.NotEmpty(rows);
        Assert.All(
            rows,
            row =>
            {
                // The region's ranking holds its masters too; the masters' holds nobody else.
                Assert.True(!master || int.Parse(row.CupText.Text, CultureInfo.InvariantCulture) >= MasterCups);
                // The colour goes by the side the hub shows, not by the row's cups: a player with
                // 2200 or more who appears in the region's ranking must have no orange label.
                Assert.Equal(master, row.Node.GetAllInChildren<Label>().Any(label => label.Color == Orange));
            }
        );

        // A language chosen while the hub is open reaches its season and region at once.
        string[] texts = master ? ["UIArena/SeasonTime"] : ["UIArena/SeasonTime", "UIArena/RegionNum"];
        // ToList reads the English texts now. Left lazy, the query would run during the comparison
        // below, after the switch, and compare the new texts with themselves.
        var english = texts.Select(game.TextOf).ToList();
        try
        {
            Loc.Language = Loc.Chinese;
            game.Step();
            Assert.All(texts.Zip(english), pair => Assert.NotEqual(pair.Second, game.TextOf(pair.First)));
        }
        finally
        {
            // The language is static and outlives this game, so a failed assertion above must not
            // leave Chinese to the tests that run next.
            Loc.Language = Loc.English;
        }
    }

    /// <summary>Which podium pieces a row shows: a medal and a face frame, crowned with a golden wash among masters.</summary>
    [Theory]
    [InlineData(1, false, "RankLvBg_1 PlayerFrame_1")]
    [InlineData(3, false, "RankLvBg_3 PlayerFrame_3")]
    [InlineData(2, true, "RankLvBg2_2 PlayerFrame2_2 itemBgs_2")]
    [InlineData(4, false, "")]
    [InlineData(4, true, "")]
    [InlineData(0, false, "")]
    [InlineData(0, true, "")]
    public void A_row_wears_the_podium_of_its_rank_in_its_own_variant(int rank, bool master, string shown)
    {
        game = TestGame.AtHome(stage: 30);
        var row = ArenaRankItem.Create();
        row.InitItem(
            new ArenaRank
            {
                RankNum = rank,
                CupNum = 900,
                PlayerName = "Nick_Knuckles",
            },
            master,
            false
        );

        // Five pieces with three places each give fifteen nodes, RankLvBg_1 to itemBgs_3. Looking
        // at the whole set proves that pieces of other ranks and of the other variant stay hidden,
        // not only that the expected ones show.
        string[] pieces = ["RankLvBg", "PlayerFrame", "RankLvBg2", "PlayerFrame2", "itemBgs"];
        var visible = pieces
            .SelectMany(piece => Enumerable.Range(1, 3).Select(j => Invariant($"{piece}_{j}")))
            .Where(name => row.Node.FindDeep(name)!.ActiveSelf)
            .Order(StringComparer.Ordinal);
        // Both sides are sorted by the same rule, so the order of names within a case is free.
        // Rank 4 and rank 0 expect no piece at all, in either variant.
        Assert.Equal(shown.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal), visible);
        Assert.Equal(
            (!master, master),
            (row.Node.FindDeep("FrameRoot_1")!.ActiveSelf, row.Node.FindDeep("FrameRoot_2")!.ActiveSelf)
        );
        // Unranked is a rank like any other: its number, never a dash.
        Assert.Equal(Invariant($"{rank}"), row.Node.FindDeep("RankNumText")!.Get<Label>()!.Text);
    }

    /// <summary>A season's row shows its tier's badge only for a season that the player placed in.</summary>
    [Theory]
    [InlineData(37, true)]
    [InlineData(0, false)]
    public void A_season_row_wears_its_tier_badge_only_when_the_player_placed(int rank, bool badge)
    {
        game = TestGame.AtHome(stage: 30);
        var row = RewarsItem.Create();
        var gems = new Dictionary<int, int> { [ConstValue.ItemGem] = 550 };
        // The rank is the only argument that differs between the cases: 37 shows the badge and
        // hides NoRewards, and 0 does the reverse although the same gems are passed in.
        row.InitItemView(3, rank, Sprites.Circle, 0, 0, gems, isClaim: false, onClaim: () => { });
        Assert.Equal(badge, row.Node.FindDeep("RankLv")!.ActiveSelf);
        Assert.Equal(!badge, row.Node.FindDeep("NoRewards")!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cup_gain_into_a_higher_tier_plays_the_promotion_and_one_inside_a_tier_only_rolls(bool crosses)
    {
        const int Gain = 20;
        game = TestGame.AtHome(stage: 30);
        var tier = EntityData_ArenaLevelCfgMgr.Instance.Rows[2];
        // The count with the gain already in it. At 10 above the tier's floor, a gain of 20
        // started 10 below it and crosses; at 40 above, it started 20 above and stays inside. The
        // second case needs a tier more than 40 cups wide.
        var cups = tier.CupNum + (crosses ? Gain / 2 : 2 * Gain);
        var hub = game.Open<UIArena>();
        game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));

        // The gain has to be in place before the answer is handed over, since the hub plays it on
        // top of that answer's total. Playing it uses it up, which is why 0 is expected at the
        // end.
        ArenaData.Instance.ShowCupAdd = Gain;
        hub.GetArenaInfo(
            new ArenaEnterResponse
            {
                SeasonId = 1,
                EndTime = TimeTool.GetTimeStamp() + 86_400,
                CupNum = cups,
                PlayerId = ArenaData.Instance.SelfPlayerInfo.PlayerID,
                PlayerName = "Lucky_Lou",
            }
        );
        var own = hub.Node.FindDeep("MyRankItem")!.Get<ArenaRankItem>()!.CupText;
        var promotion = hub.Node.FindDeep("LevelUpPanel")!;
        var promoted = false;
        // The new tier's badge hops: up by 30 and back, and a tenth larger and back, twice.
        var badge = hub.Node.FindDeep("LevelBadge")!;
        // Seeded at the far ends, so the first sampled frame replaces the lowest and highest
        // values. If the effect never showed, the range checks at the end would fail on these
        // seeds.
        var (lowest, highest, largest) = (float.MaxValue, float.MinValue, 0f);
        // The condition is also the sampler: while the game runs it records the badge's position
        // and size, but only with the effect active. It ends once the own row shows the full count
        // and, after a crossing, once the promotion can be closed.
        game.WaitUntil(
            () =>
            {
                // Kept with |= so that one sighting is enough, even if the panel is hidden again
                // by the last check.
                promoted |= promotion.ActiveSelf;
                if (hub.Node.FindDeep("Effect_duanwei_01")!.ActiveSelf)
                    (lowest, highest, largest) = (
                        Math.Min(lowest, badge.LocalPosition.Y),
                        Math.Max(highest, badge.LocalPosition.Y),
                        Math.Max(largest, badge.LocalScale.X)
                    );
                return own.Text == NumberUtil.UnitFormat(cups) && (!crosses || game.CanTap("UIArena/BtnLvUpClose"));
            },
            10
        );

        Assert.Equal(crosses, promoted);
        Assert.Equal(0, ArenaData.Instance.ShowCupAdd);
        // The promotion is also written to the analytics on disk, and the event's name may appear
        // there only when a tier was crossed.
        var events = File.ReadAllText(Path.Combine(game.DataFolder, AnalyticsFile.FileName));
        Assert.Equal(crosses, events.Contains("\"playerArenaLevelUp\"", StringComparison.Ordinal));
        if (!crosses)
            return;
        Assert.Contains(Loc.Get(tier.LevelName), game.TextOf("UIArena/LvUpTip"));
        // Frames are samples and may miss the exact peak, so a travel of 30 is accepted from 27 to
        // 31, and a scale of 1.1 from 1.08 to 1.11.
        Assert.InRange(highest - lowest, 27, 31);
        Assert.InRange(largest, 1.08f, 1.11f);
    }

    /// <summary>
    /// A raid logged after the entry moves the own row's cups while the hub is open. Across the master line the hub
    /// lays itself out for the other side, and a page still coming for the side it left is dropped; inside a side the
    /// ranking stays as it is and that page is still its own.
    /// </summary>
    [Theory]
    [InlineData(MasterCups + 30, MasterCups - 20)]
    [InlineData(MasterCups - 20, MasterCups + 30)]
    [InlineData(MasterCups + 60, MasterCups + 30)]
    public void A_raid_moving_the_cups_across_the_master_line_lays_the_open_hub_out_for_the_other_side(
        int entered,
        int raided
    )
    {
        game = TestGame.AtHome(stage: 30);
        // The defence is up to date: neither entry has a reason to send it.
        game.Hub.LoginData.PlayerInfo.BattlePower = game.Hub.GetBattlePower();
        var wire = new Wiretap();
        // The change carries no sign, IsWin gives the direction: 2230 to 2180 is a lost defence
        // worth 50, 2180 to 2230 a won one worth 50. A time 60 seconds ahead puts the record after
        // the entry.
        var raid = new ArenaRecord
        {
            PlayerID = "house_gang",
            PlayerName = "Big_Sal",
            IsBeFight = true,
            IsWin = raided > entered,
            CupChange = Math.Abs(raided - entered),
            Time = TimeTool.GetTimeStamp() + 60,
        };
        // The same log is queued four times, so that asking for it again finds the same single
        // raid.
        wire.Answer(
            RouterMap.ArenaRecordInfo,
            Enumerable.Repeat(Wiretap.Reply(new ArenaRecordInfoResponse { RecordList = { raid } }), 4)
        );
        // Taken in order: the first entry gets the cups from before the raid, the entry that the
        // raid brings about gets the cups after it.
        wire.Answer(
            RouterMap.ArenaEnter,
            Wiretap.Reply(Entry(entered, "Lucky_Lou")),
            Wiretap.Reply(Entry(raided, "Lucky_Lou"))
        );
        // Holds the first ranking request only. The request made after a crossing is answered as
        // usual, so the newer ranking can overtake the older one.
        var firstPage = wire.Hold(RouterMap.ArenaRankInfo);
        // Frames go on while that page is held.
        game.Runtime.Lockstep = false;

        var hub = game.Open<UIArena>();
        // Ranking rows only: the own row is not one of them.
        List<Label> Names() =>
            [
                .. hub
                    .Node.FindDeep("RankScroll")!
                    .GetAllInChildren<ArenaRankItem>()
                    .Where(row => row.Node.ActiveInHierarchy)
                    .Select(row => row.Node.FindDeep("PlayerNameText")!.Get<Label>()!),
            ];
        game.WaitUntil(() => wire.Count(RouterMap.ArenaEnter) == 2, what: "the entry asked again after the raid");
        game.Wait(1);
        var master = raided >= MasterCups;
        // The comparison >= binds tighter than !=, so this asks whether the two counts lie on
        // different sides. For 2230 to 2180 it is false != true, a crossing; for 2260 to 2230 it
        // is true != true, none.
        var crossed = master != entered >= MasterCups;
        // After a crossing the new ranking has to be up before the old page is let go, or there
        // would be nothing for that page to spoil. Without a crossing the held page is the only
        // one asked for, and waiting here would never end well.
        if (crossed)
            game.WaitUntil(() => Names().Count > 0, what: "the other side's ranking");
        // The page asked by the entry comes last, as from a slow server.
        var stale = new ArenaRank
        {
            RankNum = 1,
            CupNum = 3_000,
            PlayerName = "Stale_Page",
        };
        // Without a crossing this is the ranking's real first page, and the wait below is for its
        // row. After a crossing the rows are there already, and the second that follows gives the
        // late page time to do harm.
        firstPage.SetResult(Wiretap.Reply(new ArenaRankInfoResponse { RankList = { stale } }));
        game.WaitUntil(() => Names().Count > 0, what: "the ranking");
        game.Wait(1);

        var own = hub.Node.FindDeep("MyRankItem")!;
        Assert.Equal(
            (master, NumberUtil.UnitFormat(raided), master),
            (
                hub.IsMaster,
                own.Get<ArenaRankItem>()!.CupText.Text,
                own.FindDeep("PlayerNameText")!.Get<Label>()!.Color == Orange
            )
        );
        Assert.Equal(
            (!master, master, !master),
            (
                hub.Node.FindDeep("BtnMaster")!.ActiveSelf,
                hub.Node.FindDeep("BtnElites")!.ActiveSelf,
                hub.Node.FindDeep("RegionNum")!.ActiveInHierarchy
            )
        );
        // Texts.UIArena and Texts.UiArena differ only in case but are two separate groups: the
        // masters' title comes from the first, the region's from the second.
        Assert.Equal(Loc.Get(master ? Texts.UIArena.Masters : Texts.UiArena.Title), game.TextOf("UIArena/TitleText"));
        // One ranking for each layout, of the side it was laid out for.
        var asked = wire.Sent<ArenaRankInfoRequest>(RouterMap.ArenaRankInfo).Select(request => request.Type);
        // The ranking's type as sent to the server: 2 for masters, 1 for the region. Going from
        // 2230 to 2180 must therefore ask for 2 and then 1, while 2260 to 2230 asks for 2 alone.
        int Ranking(int cups) => cups >= MasterCups ? 2 : 1;
        Assert.Equal(crossed ? [Ranking(entered), Ranking(raided)] : [Ranking(entered)], asked);
        var names = Names();
        Assert.Equal(!crossed, names.Any(name => name.Text == stale.PlayerName));
        Assert.All(names, name => Assert.Equal(master, name.Color == Orange));
        Assert.Equal(0, wire.Count(RouterMap.ArenaSaveTeamInfo));
    }

    [Fact]
    public void Entering_uploads_the_defence_once_after_its_power_changed_and_not_again()
    {
        game = TestGame.AtHome(stage: 30);
        var wire = new Wiretap();
        var power = game.Hub.GetBattlePower();
        // One below the present power makes the stored value out of date, which is what gives the
        // first entry a reason to upload.
        game.Hub.LoginData.PlayerInfo.BattlePower = power - 1;
        game.Open<UIArena>();
        void Entered() =>
            game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));
        Entered();
        // Hiding and showing makes the hub enter a second time within the same game. Assert.Single
        // below fails if that entry sends the defence again, and also if neither did.
        UILoadManager.Instance.HidePanel<UIArena>();
        UILoadManager.Instance.ShowPanel<UIArena>();
        game.Wait(0.1f);
        Entered();

        var upload = Assert.Single(wire.Sent<ArenaSaveTeamInfoRequest>(RouterMap.ArenaSaveTeamInfo));
        var formation = game.Hub.PlatformData;
        Assert.Equal(
            (power, formation.Heroes.Count, formation.Soldiers.Count),
            (upload.FightingCapacity, upload.HeroList.Count, upload.SoldierList.Count)
        );
        // The own row has to show the power worked out now, not the power - 1 that was stored
        // before the entry.
        Assert.Equal(Invariant($"{power}"), game.TextOf("UIArena/MyRankItem/BattlePowerText"));
    }

    [Fact]
    public void The_challenge_button_follows_the_servers_tickets_while_the_hub_shows()
    {
        game = TestGame.AtHome(stage: 30);
        var wire = new Wiretap();
        // This reply is used only when the challenge list asks for it, so the hub still shows the
        // full count and a lit button until BtnFight is tapped.
        wire.Answer(
            RouterMap.ArenaChallengeInfo,
            Wiretap.Reply(new ArenaChallengeInfoResponse { TicketNum = 0, InfoList = { new ArenaRank() } })
        );
        game.Open<UIArena>();
        game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));
        var fight = game.Find("UIArena/BtnFight")!;
        var max = UIArenaDareDialog.TicketMax;
        Assert.Equal((false, Invariant($"Tickets {max}/{max}")), (fight.Grey, game.TextOf("UIArena/TicketNum")));

        // The list's own look at the server finds the day's tickets spent elsewhere; the hub under it follows.
        game.Tap("UIArena/BtnFight");
        game.WaitFor<UIArenaDareDialog>();
        game.WaitUntil(() => fight.Grey);
        Assert.Equal(Invariant($"Tickets 0/{max}"), game.TextOf("UIArena/TicketNum"));
        // A count put straight into ArenaData, with no tap and no dialog opening, must reach the
        // label and the button within a single step.
        ArenaData.Instance.TakeServerTickets(2, TimeTool.GetTimeStamp());
        game.Step();
        Assert.Equal((false, Invariant($"Tickets 2/{max}")), (fight.Grey, game.TextOf("UIArena/TicketNum")));
        // Shown again, it listens again.
        UILoadManager.Instance.GetPanel<UIArenaDareDialog>()!.CloseSelf();
        UILoadManager.Instance.HidePanel<UIArena>();
        UILoadManager.Instance.ShowPanel<UIArena>();
        game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));
        // A ticket spent while the hub shows for the second time: the label can change after one
        // step only if that showing listens for the count too.
        Assert.True(ArenaData.Instance.DelTicketNum());
        game.Step();
        Assert.Equal(Invariant($"Tickets {max - 1}/{max}"), game.TextOf("UIArena/TicketNum"));
    }

    [Fact]
    public void The_ranking_pages_by_a_hundred_from_the_rows_held_and_stops_at_a_thousand()
    {
        game = TestGame.AtHome(stage: 30);
        var wire = new Wiretap();
        // Eleven pages: nine of 100 bring 900 rows, the short one 999, the last 1099. At 999 the
        // list is still under a thousand, so one more page is asked for, and a page of 99 must not
        // be taken for the end.
        int[] pages = [100, .. Enumerable.Repeat(100, 8), 99, 100];
        wire.Answer(RouterMap.ArenaRankInfo, pages.Select(Ranks));
        var hub = game.Open<UIArena>();
        game.WaitUntil(() => wire.Count(RouterMap.ArenaRankInfo) == 1);
        game.Wait(0.5f);
        var list = hub.Node.FindDeep("RankScroll")!.Get<GridScroller<ArenaRankItem>>()!;
        // Each pull past the end of the list, as a player's finger makes it.
        for (var pull = 0; pull < pages.Length + 1; pull++)
        {
            list.OnRightOrBottomLoad!();
            // The page has to arrive before the next pull, because the next request starts from
            // the number of rows then held.
            game.Wait(0.5f);
        }

        var asked = wire.Sent<ArenaRankInfoRequest>(RouterMap.ArenaRankInfo);
        // The rows held before each request: 0, 100, 200 and so on to 900, then 999. The loop
        // pulls twelve times but only ten pulls may send something, so the last two prove the stop
        // at a thousand.
        int[] held = [0, .. pages.Take(pages.Length - 1).Select((_, i) => pages.Take(i + 1).Sum())];
        Assert.Equal(held, asked.Select(request => request.Index));
        Assert.All(asked, request => Assert.Equal((1, 100), (request.Type, request.Length)));
    }

    /// <summary>The pass bar carries a notch between each two medals of its level, evenly along it.</summary>
    [Fact]
    public void The_pass_bar_has_one_notch_fewer_than_the_medals_of_its_level()
    {
        game = TestGame.AtHome(stage: 30);
        var hub = game.Open<UIArena>();
        game.Wait(0.5f);
        var line = (RectNode)hub.Node.FindDeep("lineRoot")!;
        // The same hub goes from many notches to none and then to some, so notches left over from
        // an earlier level would be caught as well as missing ones.
        foreach (var medals in new[] { 10, 1, 4 })
        {
            hub.SetBattlePassProcess(0, 0, medals, false);
            game.Wait(0.1f);
            // The centre of a notch as a share of the bar, 0 at its left end and 1 at its right,
            // which keeps the check free of the screen's size.
            var notches = line
                .Children.Cast<RectNode>()
                .Where(mark => mark.ActiveSelf)
                .Select(mark => (mark.ScreenRect.Center.X - line.ScreenRect.X) / line.ScreenRect.Width);
            // Four medals give 0.25, 0.5 and 0.75. One medal gives an empty range and so no notch.
            // The comparison also checks the number of notches and their order from left to right.
            var expected = Enumerable.Range(1, medals - 1).Select(i => (float)i / medals);
            Assert.Equal(expected, notches, (a, b) => Math.Abs(a - b) < 0.01f);
        }
    }

    [Fact]
    public void A_cup_gain_for_the_hidden_hub_brings_it_back_and_rolls_the_cups_up_once()
    {
        const int Gain = 30;
        game = TestGame.AtHome(stage: 30);
        var hub = game.Open<UIArena>();
        game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));
        UILoadManager.Instance.HidePanel<UIArena>();
        // This count already includes the gain: the roll is expected to run from cups - Gain up to
        // cups, not beyond it.
        var cups = ArenaData.Instance.SelfPlayerInfo.CupNum;

        hub.ShowCupAddEffect(Gain);

        Assert.True(hub.IsShowing);
        var own = hub.Node.FindDeep("MyRankItem")!.Get<ArenaRankItem>()!.CupText;
        // The low start has to be seen. Without this wait, a hub that went straight to the final
        // count would pass.
        game.WaitUntil(() => own.Text == NumberUtil.UnitFormat(cups - Gain));
        game.WaitUntil(() => ArenaData.Instance.ShowCupAdd == 0 && own.Text == NumberUtil.UnitFormat(cups));
        // The gain was played by the one entry that the return made, not a second time on top.
        game.Wait(3);
        Assert.Equal(NumberUtil.UnitFormat(cups), own.Text);
    }

    /// <summary>
    /// Names as long as a rename allows, the house's longest among them, read at the size of a short one wherever the
    /// row stands: the hub's ranking, the hub's own row and the master ranking, the narrowest of them.
    /// </summary>
    [Fact]
    public void A_name_of_the_longest_length_reads_at_the_size_of_a_short_one_in_every_ranking()
    {
        string[] names = ["Big Tony", "Carmine Kowalski", "MickeyTheHammer1"];
        // The names only test the limit if they are exactly that long, so a changed rename limit
        // fails here first and calls for new names.
        Assert.All(names[1..], name => Assert.Equal(UIArenaRenameDialog.LongestName, name.Length));
        game = TestGame.AtHome(stage: 30);
        var wire = new Wiretap();
        var page = Wiretap.Reply(
            new ArenaRankInfoResponse
            {
                RankList =
                {
                    names.Select(
                        (name, i) =>
                            new ArenaRank
                            {
                                RankNum = i + 1,
                                CupNum = 2_500 - i,
                                BattlePower = 3_141_800,
                                PlayerName = name,
                            }
                    ),
                },
            }
        );
        // The hub's ranking and the master ranking ask separately, so the page is queued more than
        // once. Its cups, 2500 down to 2498, are over the master line and fit both.
        wire.Answer(RouterMap.ArenaRankInfo, Enumerable.Repeat(page, 4));

        // Checks the set of names and then their size. The sorted lists keep duplicates, so a
        // missing or extra row fails too.
        void AllAtFullSize(Node panel, string[] shown)
        {
            game.Wait(1);
            var labels = panel
                .GetAllInChildren<ArenaRankItem>()
                .Where(row => row.Node.ActiveInHierarchy)
                .Select(row => row.Node.FindDeep("PlayerNameText")!.Get<Label>()!)
                .ToList();
            Assert.Equal(
                shown.Order(StringComparer.Ordinal),
                labels.Select(label => label.Text).Order(StringComparer.Ordinal)
            );
            // A fitted size equal to the style's own means the text was not shrunk. The name is in
            // both tuples only so that a failure tells which row it was.
            Assert.All(
                labels,
                label => Assert.Equal((label.Text, TextStyles.Strong.Size), (label.Text, label.FittedSize))
            );
        }

        var hub = game.Open<UIArena>();
        game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));
        hub.GetArenaInfo(Entry(1_200, names[^1]));
        // The own row lies under the hub's node as well, so its name is expected once more on top
        // of the three in the ranking. The master panel below has no such extra row.
        AllAtFullSize(hub.Node, [.. names, names[^1]]);

        AllAtFullSize(game.Open<UIArenaMasterRank>().Node, names);
    }

    /// <summary>The arena's answer on entry: a season a day from its end, for the player under a given name.</summary>
    private static ArenaEnterResponse Entry(int cups, string name) =>
        new()
        {
            SeasonId = 1,
            EndTime = TimeTool.GetTimeStamp() + 86_400,
            RegionId = 3,
            CupNum = cups,
            PlayerId = ArenaData.Instance.SelfPlayerInfo.PlayerID,
            PlayerName = name,
        };

    /// <summary>
    /// Numbers restart at 1 on each page and the rows have no names, which is enough here because
    /// the paging test looks at the requests and not at the rows.
    /// </summary>
    private static HttpReply Ranks(int count) =>
        Wiretap.Reply(
            new ArenaRankInfoResponse
            {
                RankList = { Enumerable.Range(1, count).Select(i => new ArenaRank { RankNum = i, CupNum = 900 }) },
            }
        );
}
