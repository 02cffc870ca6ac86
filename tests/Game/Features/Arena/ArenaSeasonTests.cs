/*
 * Checks what the arena keeps over days and seasons: a closed season's reward, the log of raids,
 * the player card with its badges, and renaming. Tests that need the hub begin with ShowHub, which
 * also saves a defence team; BeRaided and NextSeason then move the clock and make the game ask
 * again, because a raid or a new season is seen only at the next look. Where a layout or a text is
 * at stake, the server's own reply is let in first and the screen is then fed made-up data, which
 * that reply would otherwise overwrite.
 */
using System.Text.RegularExpressions;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Cards;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Arena.Records;
using RacketRoad.Game.Features.Arena.Seasons;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features.Arena;

/// <summary>Seasons, records and the player card against the game's own server, whose clock the test moves.</summary>
public sealed class ArenaSeasonTests : IDisposable
{
    /// <summary>
    /// The step by which NextSeason moves the clock; it has to span one season of the server, as
    /// the season's number is expected to rise by one.
    /// </summary>
    private const int SeasonDays = 14;
    private const int RaidHours = 6;

    private readonly TestGame game = TestGame.AtHome(stage: 30);

    private static ArenaData Arena => ArenaData.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_closed_season_lights_the_menu_and_pays_its_tier_once_even_when_the_panel_closes_first()
    {
        var hub = ShowHub();
        BeRaided();
        NextSeason(hub);
        Assert.True(hub.Node.FindDeep("MenuDot")!.ActiveSelf);

        var gems = game.Hub.ItemListData.GetGemNum();
        game.Tap("UIArena/BtnMenu");
        game.Tap("UIArena/BtnRewards");
        var panel = game.WaitFor<UIArenaRewards>();
        game.WaitUntil(() => panel.Rows.Count == 1);
        // The row is keyed by its season's number, and the gems expected come from the tier that
        // its cups fall in, so the test holds whatever the raid did to the cups.
        var row = Arena.SeasonRewardsDic![1];
        var tierGems = Arena.GetRankLvCfgByCup(row.CupNum)!.Rewards[ConstValue.ItemGem];
        // Closed before the server's yes: the reward is paid all the same, once.
        panel.OnBtnClaimReward(1);
        panel.OnBtnClose();
        game.WaitUntil(() => game.Hub.ItemListData.GetGemNum() > gems);
        // The first rise in gems ends the wait above; one second more gives a second payment the
        // time to show.
        game.Wait(1);
        Assert.Equal(gems + tierGems, game.Hub.ItemListData.GetGemNum());
        Assert.False(hub.Node.FindDeep("MenuDot")!.ActiveSelf);

        // A season that closes while the game runs drops the rows held: its own row lights the menu anew, and the
        // last season's panel names it by the number the arena entered.
        BeRaided();
        NextSeason(hub);
        Assert.True(hub.Node.FindDeep("MenuDot")!.ActiveSelf);
        game.Tap("UIArena/BtnMenu");
        game.Tap("UIArena/BtnLastSeason");
        game.WaitFor<UIArenaLastSeason>();
        game.ExpectText("Season 2 Results");

        // After a restart the rows come from the server: season 1 must be known there as claimed
        // and season 2 as still open, and signing in must pay nothing again.
        game.Restart();
        game.Open<UIArenaRewards>();
        var rows = game.WaitFor<UIArenaRewards>();
        game.WaitUntil(() => rows.Rows.Count == 2);
        Assert.Equal(
            (false, true),
            (rows.Rows[1].ClaimButton.Node.ActiveSelf, rows.Rows[2].ClaimButton.Node.ActiveSelf)
        );
        Assert.Equal(gems + tierGems, game.Hub.ItemListData.GetGemNum());
    }

    [Fact]
    public void In_the_first_season_the_last_seasons_page_says_none_over_an_empty_list()
    {
        ShowHub();
        Assert.Equal(1, Arena.SeasonId);
        game.Tap("UIArena/BtnMenu");
        game.Tap("UIArena/BtnLastSeason");
        game.WaitFor<UIArenaLastSeason>();
        game.ExpectText("none");
        game.ExpectText("The final ranking of a season shows here once it ends");
    }

    [Fact]
    public void A_claim_whose_reply_never_came_is_paid_at_the_next_start_and_only_once()
    {
        var hub = ShowHub();
        BeRaided();
        NextSeason(hub);
        var gems = game.Hub.ItemListData.GetGemNum();
        game.Tap("UIArena/BtnMenu");
        game.Tap("UIArena/BtnRewards");
        var panel = game.WaitFor<UIArenaRewards>();
        game.WaitUntil(() => panel.Rows.Count == 1);
        var tierGems = Arena.GetRankLvCfgByCup(Arena.SeasonRewardsDic![1].CupNum)!.Rewards[ConstValue.ItemGem];

        // The server takes the claim, and the game is closed before its answer comes; a second tap meanwhile sends
        // nothing.
        var wire = new Wiretap();
        wire.Swallow(RouterMap.ArenaReceiveReward);
        // The reply never comes, and in lockstep game time would wait for it for good.
        game.Runtime.Lockstep = false;
        game.Tap("UIArenaRewards/BtnClaim");
        game.Tap("UIArenaRewards/BtnClaim");
        game.Wait(2);
        Assert.Equal((1, gems), (wire.Count(RouterMap.ArenaReceiveReward), game.Hub.ItemListData.GetGemNum()));

        game.Restart();
        game.WaitUntil(() => game.Hub.ItemListData.GetGemNum() > gems, what: "the claim paid at the sign-in");
        game.Wait(1);
        Assert.Equal(gems + tierGems, game.Hub.ItemListData.GetGemNum());
        game.Restart();
        game.Wait(1);
        Assert.Equal(gems + tierGems, game.Hub.ItemListData.GetGemNum());
    }

    [Fact]
    public void The_season_rewards_dialog_is_as_tall_as_its_seasons_until_its_list_scrolls()
    {
        var panel = game.Open<UIArenaRewards>();
        game.WaitUntil(() => !game.IsActive("UIArenaRewards/LoadingMark"));

        float ListHeight(int seasons)
        {
            panel.InitRewardList([.. Enumerable.Range(1, seasons).Select(id => new ArenaReward { SeasonID = id })]);
            game.Step();
            return ((RectNode)game.Find("UIArenaRewards/ScrollPanel")!).Size.Y;
        }

        var (one, three, many) = (ListHeight(1), ListHeight(3), ListHeight(12));
        Assert.True(one < three && three < many, $"lists of {one}, {three} and {many} for 1, 3 and 12 seasons");
        // Twelve rows already reach the greatest height, so twenty have to give the same one and
        // scroll.
        Assert.Equal(ListHeight(20), many);
    }

    [Fact]
    public void The_records_dialog_is_as_tall_as_its_fights_until_its_list_scrolls()
    {
        var records = game.Open<UIArenaRecord>();
        game.WaitUntil(() => !game.IsActive("UIArenaRecord/LoadingMark"));
        var now = TimeTool.GetTimeStamp();

        float ListHeight(int fights)
        {
            records.UpdateList([
                .. Enumerable.Range(1, fights).Select(n => new ArenaRecord { PlayerID = $"{n}", Time = now - n }),
            ]);
            game.Step();
            return ((RectNode)game.Find("UIArenaRecord/ScrollPanel")!).Size.Y;
        }

        var (none, one, four, many) = (ListHeight(0), ListHeight(1), ListHeight(4), ListHeight(12));
        Assert.True(one < four && four < many, $"lists of {one}, {four} and {many} for 1, 4 and 12 fights");
        // An empty list keeps the room of one row, so the dialog does not shrink when there is
        // nothing to show.
        Assert.Equal(none, one);
        Assert.Equal(ListHeight(30), many);
    }

    [Fact]
    public void The_card_closes_up_where_a_player_without_a_union_has_no_union_block()
    {
        ShowHub();
        var card = game.Open(new UIArenaPlayerInfoDialogData { PlayerId = Arena.SelfPlayerInfo.PlayerID });
        game.WaitUntil(() => card.playerInfo is not null);

        (float Card, float Spare) Heights(GuildJob job)
        {
            // The two replies differ in the job alone. The union's name is set in both, so it is
            // the job that decides whether the block shows.
            var reply = new GetPlayerPersonInfoResponse
            {
                Info = new PersonInfo
                {
                    PlayerName = "Lucky Lou",
                    GuildName = "Harbour Kings",
                    GuildJob = job,
                },
            };
            card.ShowReply(reply);
            game.Step();
            var profile = (RectNode)game.Find("UIArenaPlayerInfoDialog/ImgPlayerInfoBg")!;
            var frame = card.Node.GetInChildren<PanelFrame>()!.Root;
            return (frame.Size.Y, ((RectNode)profile.Parent!).Size.Y - profile.Size.Y);
        }

        var (alone, member) = (Heights(GuildJob.None), Heights(GuildJob.Member));
        Assert.Equal((0f, 0f), (alone.Spare, member.Spare));
        var block = (RectNode)game.Find("UIArenaPlayerInfoDialog/PanelUnion")!;
        Assert.True(alone.Card + block.Size.Y <= member.Card, $"cards of {alone.Card} and {member.Card}");
    }

    /// <summary>In both languages, whose tips wrap to other heights and so may hang on other sides of their badges.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_badges_tip_stays_in_the_badges_card_off_the_profile_and_points_at_its_badge_even_while_it_pops_in(
        bool chinese
    )
    {
        // The language is shared by the game and outlives the test, so it is put back in the
        // finally block even when an assertion fails.
        Loc.Language = chinese ? Loc.Chinese : Loc.English;
        try
        {
            TipsStayInTheBadgesCard();
        }
        finally
        {
            Loc.Language = Loc.English;
        }
    }

    private void TipsStayInTheBadgesCard()
    {
        ShowHub();
        game.Tap("UIArena/MyRankItem");
        var card = game.WaitFor<UIArenaPlayerInfoDialog>();
        game.WaitUntil(() => !game.IsActive("UIArenaPlayerInfoDialog/LoadingMark"));
        // The card has popped in.
        game.Wait(0.5f);
        var frame = card.Node.GetInChildren<PanelFrame>()!.Root;
        var profile = (RectNode)game.Find("UIArenaPlayerInfoDialog/ImgPlayerInfoBg")!;

        Vector3 TipFor(int badge)
        {
            game.Tap($"UIArenaPlayerInfoDialog/BadgeItem_{badge}");
            game.Step();
            return game.Find("UIArenaPlayerInfoDialog/badgeTip")!.Position;
        }

        void PutAway()
        {
            game.Tap("UIArenaPlayerInfoDialog/TipCatcher");
            game.Step();
        }

        // Runs over the badge types in the configuration, so that a type added there is checked as
        // well.
        foreach (var badge in EntityData_BadgeTypeCfgMgr.Instance.Rows.Select(row => row.ID))
        {
            var item = (RectNode)game.Find($"UIArenaPlayerInfoDialog/BadgeItem_{badge}")!;
            var settled = TipFor(badge);
            var tip = ((RectNode)game.Find("UIArenaPlayerInfoDialog/tipBG")!).ScreenRect;
            var arrow = (RectNode)game.Find("UIArenaPlayerInfoDialog/tipsArrow")!;
            var (body, cups) = (frame.ScreenRect, profile.ScreenRect);
            Assert.True(
                body.X < tip.X && tip.Max.X < body.Max.X && body.Y < tip.Y && tip.Max.Y < body.Max.Y,
                $"badge {badge}: tip {tip}, card {body}"
            );
            Assert.False(
                tip.Overlaps(cups) || arrow.ScreenRect.Overlaps(cups),
                $"badge {badge}: tip {tip} over {cups}"
            );
            Assert.Equal(item.Position.X, arrow.Position.X, 1f);
            // The arrow stands between the badge and the tip, pointing at the badge.
            var tipMiddle = tip.Center.Y - Screen.Height / 2f;
            // An equal sign puts the arrow on the tip's side of the badge, and the smaller
            // distance keeps it nearer to the badge than the tip's middle is. With the badge at 0
            // and the tip at 90, an arrow at 40 passes and one at -40 or 100 fails. Half the
            // screen's height was taken off the tip's middle so that it counts from the same
            // middle as the positions.
            Assert.True(
                Math.Sign(arrow.Position.Y - item.Position.Y) == Math.Sign(tipMiddle - item.Position.Y)
                    && MathF.Abs(arrow.Position.Y - item.Position.Y) < MathF.Abs(tipMiddle - item.Position.Y),
                $"badge {badge}: the arrow at {arrow.Position.Y}, the badge at {item.Position.Y}, the tip at {tipMiddle}"
            );
            PutAway();

            // A tap while the card grows in places the tip where it will stand once the card has grown.
            frame.LocalScale = Vector3.One * 0.6f;
            game.Step();
            // The tap falls while the card is at 0.6 of its size, and the card is at full size
            // again before the frame that follows. A place worked out from the shrunken card
            // without allowing for its scale would miss the settled one by more than the half unit
            // allowed.
            game.Tap($"UIArenaPlayerInfoDialog/BadgeItem_{badge}");
            frame.LocalScale = Vector3.One;
            game.Step();
            var growing = game.Find("UIArenaPlayerInfoDialog/badgeTip")!.Position;
            Assert.True(Vector3.Distance(settled, growing) < 0.5f, $"badge {badge}: tip at {growing}, not {settled}");
            PutAway();
        }
    }

    /// <summary>
    /// Rank 1 has no higher step, so its tip only says what was reached. Rank 2 falls in the top 3
    /// and names first place as next. Rank 0 stands for no such finish yet and shows the first goal
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(1, "Finished a season in first place", "已达成：赛季排名达到第1名")]
    [InlineData(
        2,
        "Finished a season in the top 3.\nNext: finish a season in first place",
        "已达成：赛季排名达到前3名\n下一级：赛季排名达到第1名"
    )]
    [InlineData(0, "Finish a season in the top 100", "赛季排名达到前100名")]
    public void A_season_rank_badges_tip_names_first_place_as_such(int rank, string english, string chinese)
    {
        ShowHub();
        var card = game.Open(
            new UIArenaPlayerInfoDialogData { isSelf = true, PlayerId = Arena.SelfPlayerInfo.PlayerID }
        );
        game.WaitUntil(() => card.playerInfo is not null);
        var reply = new GetPlayerPersonInfoResponse { Info = new PersonInfo { PlayerName = "Lucky Lou" } };
        reply.BadgeList.Add(new ArenaBadge { BadgeID = BadgeType.Arenarank, BadgeNum = rank });
        try
        {
            foreach (var (language, words) in new[] { (Loc.English, english), (Loc.Chinese, chinese) })
            {
                Loc.Language = language;
                card.ShowReply(reply);
                game.Tap("UIArenaPlayerInfoDialog/BadgeItem_1");
                var tip = game.TextOf("UIArenaPlayerInfoDialog/TextDesc");
                Assert.Equal(words, Regex.Replace(tip, "</?color[^>]*>", ""));
            }
        }
        finally
        {
            Loc.Language = Loc.English;
        }
    }

    [Fact]
    public void A_records_age_reads_in_the_players_language_and_follows_a_change_of_it()
    {
        var now = TimeTool.GetTimeStamp();
        ArenaRecord At(long secondsAgo) => new() { PlayerID = $"{secondsAgo}", Time = now - secondsAgo };
        var records = game.Open<UIArenaRecord>();
        // The server's own list, empty, comes first.
        game.Wait(1);
        // The few seconds over keep each age clear of its boundary: 605 seconds read as 10 minutes
        // and go on doing so until 660, so the second or two that passes before the check changes
        // nothing.
        records.UpdateList([At(10 * 60 + 5), At(3 * 3600 + 5), At(2 * 86400 + 7)]);
        try
        {
            // Sorted as text, so the check does not depend on the order of the rows: "10", "2",
            // "3" by their first digit.
            Assert.Equal(["10 min ago", "2 days ago", "3 hours ago"], records.Rows.Select(row => row.Ago).Order());
            Loc.Language = Loc.Chinese;
            // One frame and no new UpdateList: the rows already there must take up the language by
            // themselves.
            game.Step();
            Assert.Equal(["10分钟前", "2天前", "3小时前"], records.Rows.Select(row => row.Ago).Order());
        }
        finally
        {
            Loc.Language = Loc.English;
        }
    }

    [Fact]
    public void A_raid_lights_history_until_opened_and_its_loss_offers_revenge_until_a_later_win()
    {
        var hub = ShowHub();
        var raids = BeRaided();
        var raid = raids.First(record => record.IsBeFight);
        // The hub looks at the log when it is entered, so it has to be left and entered again
        // before the dot can show the raid.
        Reshow(hub);
        Assert.True(hub.Node.FindDeep("HistoryDot")!.ActiveSelf);

        game.Tap("UIArena/BtnHistory");
        var records = game.WaitFor<UIArenaRecord>();
        game.WaitUntil(() => records.Rows.Count > 0);
        Assert.False(hub.Node.FindDeep("HistoryDot")!.ActiveSelf);
        // Whether the raid was won is the server's doing, so the expectation follows the record:
        // revenge is on offer just when the raid was lost.
        Assert.Equal(!raid.IsWin, records.Rows[0].CanRevenge);
        game.Tap("UIArenaRecord/BtnClose");
        Reshow(hub);
        Assert.False(hub.Node.FindDeep("HistoryDot")!.ActiveSelf);

        var later = new ArenaRecord
        {
            PlayerID = raid.PlayerID,
            IsWin = true,
            Time = raid.Time + 1,
        };
        // Works on a copy, so the record from the log stays as it was, and forces a loss so that
        // revenge would be on offer but for the later win, dated one second after it.
        var loss = raid.Clone();
        loss.IsWin = false;
        game.Open<UIArenaRecord>().UpdateList([loss, later]);
        Assert.False(game.WaitFor<UIArenaRecord>().Rows[1].CanRevenge);
    }

    /// <summary>The raid lands as the hub's own look at the log goes out, after the entry that gave the cups.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void A_raid_that_the_log_brings_beside_the_season_moves_the_hubs_own_cups_and_rank_in_that_entry(int won)
    {
        var hub = ShowHub();
        // This first look starts the raid count and its records are not needed. The clock then
        // passes the raid hours without another look, so the raid is still to come when the arena
        // is entered below.
        Arena.GetArenaRecord(_ => { });
        game.Wait(0.3f);
        game.Clock.Advance(TimeSpan.FromHours(RaidHours + 1));
        game.Tap("UIMainTab/TabMap");
        game.Wait(0.5f);
        // Back from a won fight, as its report leaves it: the entry rolls the cups up while the raid comes in.
        Arena.ShowCupAdd = won;
        game.Tap("UIMainTab/TabArena");
        game.WaitFor<UIArena>();
        game.WaitUntil(() => Arena.ShowCupAdd == 0, what: "the cups' flight");
        // The cups land and roll up.
        game.Wait(6);
        List<ArenaRecord>? records = null;
        Arena.GetArenaRecord(list => records = list);
        game.WaitUntil(() => records is not null);
        // Without a raid the cups would not have moved on its account, and the comparison below
        // would prove nothing.
        Assert.Contains(records!, record => record.IsBeFight);

        var card = game.Open(new UIArenaPlayerInfoDialogData { PlayerId = Arena.SelfPlayerInfo.PlayerID });
        game.WaitUntil(() => card.playerInfo is not null);
        var own = hub.Node.FindDeep("MyRankItem")!;
        string Shown(string text) => own.FindDeep(text)!.Get<Label>()!.Text;
        Assert.Equal(
            ($"{card.playerInfo!.CupNum}", $"{card.playerInfo.RankNum}"),
            (Shown("CupNumText"), Shown("RankNumText"))
        );
    }

    [Fact]
    public void A_rename_keeps_the_name_sent_on_the_card_the_hub_and_the_sign_in_and_starts_the_next_from_it()
    {
        var hub = ShowHub();
        game.Tap("UIArena/MyRankItem");
        var card = game.WaitFor<UIArenaPlayerInfoDialog>();
        game.WaitUntil(() => card.playerInfo is not null);
        game.Tap("UIArenaPlayerInfoDialog/BtnRename");
        var dialog = game.WaitFor<UIArenaRenameDialog>();
        // The last five digits of the process id, padded with zeros, make names of 10 characters:
        // id 1234567 gives Boss_34567 and id 42 gives Boss_00042. That is inside the length
        // allowed.
        var name = $"Boss_{Environment.ProcessId % 100_000:00000}";
        var field = game.Find("UIArenaRenameDialog/InputField")!.Get<TextInput>()!;
        field.Text = name;
        var wire = new Wiretap();
        // Holding the reply opens a gap between request and answer in which the field can be
        // changed. No wait falls in that gap, so lockstep can stay on.
        var reply = wire.Hold(RouterMap.ArenaSaveName);
        dialog.OnOkClick();
        // What the field shows once the request is out is not what was sent.
        field.Text = name + "zz";
        reply.SetResult(Wiretap.Reply(new ArenaSaveNameResponse()));
        game.WaitUntil(() => !game.IsShowing<UIArenaRenameDialog>());

        Assert.Equal(name, game.TextOf("UIArenaPlayerInfoDialog/PlayerName"));
        Assert.Equal(name, hub.Node.FindDeep("MyRankItem")!.FindDeep("PlayerNameText")!.Get<Label>()!.Text);
        Assert.Equal(name, game.Hub.LoginData.PlayerInfo.PlayerName);
        game.Tap("UIArenaPlayerInfoDialog/BtnRename");
        game.WaitFor<UIArenaRenameDialog>();
        Assert.Equal(name, game.Find("UIArenaRenameDialog/InputField")!.Get<TextInput>()!.Text);
    }

    /// <summary>
    /// The first name is 9 characters long, so the blank is its only fault; the other two have no
    /// blank but are 4 and 17 characters long. The two rules answer with different tips.
    /// </summary>
    [Theory]
    [InlineData("two words", "UIArena/nameTips")]
    [InlineData("Four", "UIArena/renameTips")]
    [InlineData("Seventeen_letters", "UIArena/renameTips")]
    public void A_name_with_a_blank_or_of_the_wrong_length_is_refused_without_asking(string name, string tip)
    {
        var wire = new Wiretap();
        var dialog = game.Open(new UIArenaRenameDialogData { playerName = name });
        dialog.OnOkClick();
        // The rule also stands under the field: the toast is what says that this name broke it.
        game.WaitUntil(() => game.Find("UICommonToast") is not null, what: "the toast");
        game.ExpectText(Loc.Get(tip));
        Assert.Equal(0, wire.Count(RouterMap.ArenaSaveName));
    }

    [Fact]
    public void A_name_that_another_holds_is_toasted_and_the_dialog_stays_with_it()
    {
        var wire = new Wiretap();
        wire.Answer(RouterMap.ArenaSaveName, Wiretap.Code(ErrorCode.ErrorArenaSaveNameExist));
        var before = game.Hub.LoginData.PlayerInfo.PlayerName;
        var dialog = game.Open(new UIArenaRenameDialogData { playerName = "Capo_Lou" });
        dialog.OnOkClick();

        game.WaitUntil(() => game.Find("UICommonToast") is not null, what: "the toast");
        game.ExpectText(Loc.Get(Texts.Error.Error3008));
        Assert.True(game.IsShowing<UIArenaRenameDialog>());
        Assert.Equal("Capo_Lou", game.Find("UIArenaRenameDialog/InputField")!.Get<TextInput>()!.Text);
        // A refused name must not reach the signed-in player's data, while the field keeps it for
        // another try.
        Assert.Equal(before, game.Hub.LoginData.PlayerInfo.PlayerName);
    }

    private UIArena ShowHub()
    {
        game.Tap("UIMainTab/TabArena");
        var hub = game.WaitFor<UIArena>();
        // The season's time ends in dashes until the season has arrived, so this waits for the
        // arena's data and not just for its screen.
        game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));
        var power = game.Hub.GetBattlePower();
        // Saves a defence team from generated line-ups, with the player's present power. The wait
        // after it gives the save time before the test goes on.
        Arena.SaveDefTeamInfo(
            power,
            new ArenaTeamInfo(
                game.Hub.PlatformData.MakeWithEnemy(SoldierType.Hero),
                game.Hub.PlatformData.MakeWithEnemy(SoldierType.Soldier)
            ),
            null
        );
        game.Wait(0.5f);
        return hub;
    }

    /// <summary>Lets the raid hours pass twice: the first look starts the count, the second brings the raid.</summary>
    private List<ArenaRecord> BeRaided()
    {
        List<ArenaRecord>? seen = null;
        Arena.GetArenaRecord(_ => { });
        game.Wait(0.3f);
        game.Clock.Advance(TimeSpan.FromHours(RaidHours + 1));
        Arena.GetArenaRecord(records => seen = records);
        game.WaitUntil(() => seen is not null);
        // Fails here, at the cause, if the look brought no raid, before a test goes on to miss its
        // effects.
        Assert.Contains(seen!, record => record.IsBeFight);
        return seen!;
    }

    private void NextSeason(UIArena hub)
    {
        // Read before the clock moves, as the wait below compares against it. Moving by a whole
        // season lands at the same point of the next one: day 3 leads to day 3.
        var season = Arena.SeasonId;
        game.Clock.Advance(TimeSpan.FromDays(SeasonDays));
        Reshow(hub);
        game.WaitUntil(() => Arena.SeasonId == season + 1);
        game.Wait(1);
    }

    /// <summary>
    /// Callers go on reading the hub they already hold after this, so they count on the arena tab
    /// to show the same UIArena again. The parameter itself is not used: the screen is left and
    /// entered by its tabs, and the last wait lets its requests come back.
    /// </summary>
    private void Reshow(UIArena _)
    {
        game.Tap("UIMainTab/TabMap");
        game.Wait(0.5f);
        game.Tap("UIMainTab/TabArena");
        game.WaitFor<UIArena>();
        game.Wait(1.5f);
    }
}
