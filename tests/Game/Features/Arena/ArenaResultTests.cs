/*
 * Checks what follows an arena fight: the result dialog reports to the server, shows the cups,
 * pays a win and leads back to the hub. One test fights a real challenge; the others open a dialog
 * directly, most of them with the server's reply under a Wiretap's control, or test the prize
 * table alone. Cash, pass items and quest progress are copied before the result and compared after
 * it. Where a reply is held, Lockstep is off so that time goes on, and the finally block ends the
 * reply and turns Lockstep on again.
 */
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Arena.Results;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Playtest.Gallery.Wings;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features.Arena;

public sealed class ArenaResultTests : IDisposable
{
    /// <summary>
    /// Node addresses begin with the dialog's type name, so taking it by nameof lets a renamed type
    /// carry over to the lookups.
    /// </summary>
    private const string Victory = nameof(UIArenaDareBattleVictoryDialog);
    private const string Defeat = nameof(UIArenaDareBattleFailDialog);

    private static ArenaData Arena => ArenaData.Instance;

    private TestGame game = null!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fought_challenge_reports_its_cups_pays_a_win_once_and_leads_to_the_arena_tab(bool win)
    {
        // The line-up decides the outcome: a full convoy at level 6 for the win, two slots at
        // level 1 for the loss.
        game = TestGame.AtHome(
            stage: 30,
            win ? TestGame.FullConvoy(level: 6) : hub => TestGame.FillBoard(hub, slots: 2, level: 1)
        );
        // Has to come before the counts are read, since progress in a quest that is not open adds
        // up to 0 before and after.
        OpenArenaQuests();
        var (cash, pass, fights, wins) = (Cash, PassItems, Progress(QuestType.Arena), Progress(QuestType.ArenaWin));

        var dialog = win ? Victory : Defeat;
        if (win)
            ArenaResultsWing.FightUntil<UIArenaDareBattleVictoryDialog>(game, weakest: true);
        else
            ArenaResultsWing.FightUntil<UIArenaDareBattleFailDialog>(game, weakest: false);
        game.WaitUntil(() => game.CanTap($"{dialog}/nextBtn"));

        // The survivors are those of the side that won.
        var standing = Survivors(isPlayer: win);
        Assert.True(standing > 0);
        Assert.Equal($"{standing}", game.TextOf($"{dialog}/selfResidueNum"));
        var cups = game.TextOf($"{dialog}/{(win ? "scoreNum" : "iconNum")}");
        // A win has to bring at least one cup, so "+0" is refused, while a loss may cost nothing
        // and show "-0". The two dialogs hold the number in different nodes.
        Assert.Matches(win ? @"^\+[1-9]\d*$" : @"^-\d+$", cups);
        Assert.False(Shows($"{dialog}/noNetwork"));

        // Read before the hub opens, because the prize goes by the cups held and the hub is about
        // to replace them.
        var prize = win ? Arena.GetSelfMoneyNum() : 0;
        Assert.Equal((cash + prize, pass + (win ? 1 : 0)), (Cash, PassItems));
        Assert.Equal((fights + 1, wins + (win ? 1 : 0)), (Progress(QuestType.Arena), Progress(QuestType.ArenaWin)));
        if (win)
            Assert.Equal(($"x{prize}", "x1"), (game.TextOf($"{dialog}/moneyNum"), game.TextOf($"{dialog}/arenaNum")));
        Assert.Equal(win ? int.Parse(cups[1..]) : 0, Arena.ShowCupAdd);

        // Kept so that the wait below can tell when the arena page has put a new entry in its
        // place.
        var own = Arena.SelfPlayerInfo;
        var before = own.CupNum;
        game.Tap($"{dialog}/nextBtn");
        game.WaitFor<UIArena>();
        Assert.False(game.IsShowing(dialog));
        // The arena page takes the new count from the server and rolls up to it what the win brought.
        game.WaitUntil(() => Arena.ShowCupAdd == 0 && Arena.SelfPlayerInfo != own);
        // The first character is the sign and is cut off. A loss stops at zero: 12 cups and "-17"
        // leave 0, not -5.
        var after = win ? before + int.Parse(cups[1..]) : Math.Max(0, before - int.Parse(cups[1..]));
        // The count rolls once the flying cups have landed.
        game.TryWaitUntil(() => game.TextOf("UIArena/MyRankItem/CupNumText") == $"{after}", 8);
        Assert.Equal((after, $"{after}"), (Arena.SelfPlayerInfo.CupNum, game.TextOf("UIArena/MyRankItem/CupNumText")));
        // The same totals as before Next was tapped, so the way back to the hub must not pay a
        // second time.
        Assert.Equal((cash + prize, pass + (win ? 1 : 0)), (Cash, PassItems));
    }

    [Fact]
    public void A_win_accepted_after_the_dialog_gave_up_is_paid_once_and_leaves_the_notice_alone()
    {
        game = TestGame.AtHome(stage: 30);
        var wire = new Wiretap();
        var (cash, pass) = (Cash, PassItems);
        game.Runtime.Lockstep = false;
        var reply = wire.Hold(RouterMap.ArenaEndBattle);
        try
        {
            Arena.EnemyPlayerInfo = new ArenaRank { PlayerID = "bot7" };
            game.Open(new UIArenaDareBattleVictoryDialogData());
            // One second short of the limit, Next is still out of reach. The 1.5 seconds waited
            // afterwards end half a second past the limit, when the notice has to be up.
            game.Wait(ArenaResultDialog<UIArenaDareBattleVictoryDialogData>.ReplySeconds - 1);
            Assert.False(game.CanTap($"{Victory}/nextBtn"));
            var waiting = game.Find($"{Victory}/reportBtn")!.ScreenRect;
            game.Wait(1.5f);
            Assert.True(Shows($"{Victory}/noNetwork"));
            Assert.True(game.CanTap($"{Victory}/nextBtn"));
            // Next comes into a place kept for it: the button that the player may be reaching for stays put.
            Assert.Equal(waiting, game.Find($"{Victory}/reportBtn")!.ScreenRect);

            reply.SetResult(Wiretap.Reply(new ArenaEndBattleResponse { CupNum = 25, IsWin = true }));
            game.Runtime.Lockstep = true;
            game.Wait(1);
        }
        finally
        {
            // Does nothing if the reply was already given. After an earlier failure it ends the
            // held request, so nothing is left waiting on it.
            reply.TrySetResult(Wiretap.Lost);
            game.Runtime.Lockstep = true;
        }

        var sent = Assert.Single(wire.Sent<ArenaEndBattleRequest>(RouterMap.ArenaEndBattle));
        Assert.Equal(("bot7", true), (sent.PlayerId, sent.IsWin));
        // The late reply still pays in full and leaves 25 cups for the hub to roll, though the
        // dialog itself goes on showing only the notice.
        Assert.Equal((cash + Arena.GetSelfMoneyNum(), pass + 1, 25), (Cash, PassItems, Arena.ShowCupAdd));
        Assert.True(Shows($"{Victory}/noNetwork"));
        Assert.False(Shows($"{Victory}/normalPanel"));
        Assert.False(Shows($"{Victory}/scoreNum"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_result_that_the_server_s_replay_turns_round_shows_the_other_dialog_and_pays_by_it(bool fought)
    {
        game = TestGame.AtHome(stage: 30);
        var wire = new Wiretap();
        OpenArenaQuests();
        var (cash, pass, fights, wins) = (Cash, PassItems, Progress(QuestType.Arena), Progress(QuestType.ArenaWin));
        game.Runtime.Lockstep = false;
        var reply = wire.Hold(RouterMap.ArenaEndBattle);
        try
        {
            Arena.EnemyPlayerInfo = new ArenaRank { PlayerID = "bot7" };
            if (fought)
                game.Open(new UIArenaDareBattleVictoryDialogData());
            else
                game.Open(new UIArenaDareBattleFailDialogData());
            game.Wait(1);
            // The verdict is the opposite of the dialog that was opened. The 17 has no sign; the
            // dialog that ends up showing gives it plus or minus.
            reply.SetResult(Wiretap.Reply(new ArenaEndBattleResponse { CupNum = 17, IsWin = !fought }));
        }
        finally
        {
            reply.TrySetResult(Wiretap.Lost);
            game.Runtime.Lockstep = true;
        }
        var (shown, gone) = fought ? (Defeat, Victory) : (Victory, Defeat);
        game.WaitUntil(() => game.CanTap($"{shown}/nextBtn"));

        Assert.False(game.IsShowing(gone));
        Assert.Equal(fought ? "-17" : "+17", game.TextOf($"{shown}/{(fought ? "iconNum" : "scoreNum")}"));
        var prize = fought ? 0 : Arena.GetSelfMoneyNum();
        Assert.Equal((cash + prize, pass + (fought ? 0 : 1)), (Cash, PassItems));
        Assert.Equal((fights + 1, wins + (fought ? 0 : 1)), (Progress(QuestType.Arena), Progress(QuestType.ArenaWin)));
        Assert.Equal(fought ? 0 : 17, Arena.ShowCupAdd);
        // The request keeps the result as it was fought; only the reply turns it round. Single
        // also proves that the second dialog does not report again.
        Assert.Equal(fought, Assert.Single(wire.Sent<ArenaEndBattleRequest>(RouterMap.ArenaEndBattle)).IsWin);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_network_nothing_is_reported_or_counted_and_next_still_leads_home(bool win)
    {
        game = TestGame.AtHome(stage: 30);
        var wire = new Wiretap();
        OpenArenaQuests();
        var fights = Progress(QuestType.Arena);
        var dialog = win ? Victory : Defeat;
        if (win)
            game.Open(new UIArenaDareBattleVictoryDialogData { NetworkAvailable = false });
        else
            game.Open(new UIArenaDareBattleFailDialogData { NetworkAvailable = false });
        game.Wait(1);

        Assert.True(Shows($"{dialog}/noNetwork"));
        Assert.False(Shows($"{dialog}/LoadingMark"));
        game.Tap($"{dialog}/nextBtn");
        game.WaitFor<UIArena>();
        // Counted after the return to the hub, so neither opening the dialog nor tapping Next may
        // have sent a report.
        Assert.Equal(0, wire.Count(RouterMap.ArenaEndBattle));
        Assert.Equal(fights, Progress(QuestType.Arena));
    }

    [Fact]
    public void A_win_pays_the_cash_of_the_highest_tier_that_the_cups_reach()
    {
        game = TestGame.AtHome(stage: 30);
        var tiers = EntityData_ArenaSingleRewardCfgMgr.Instance.Rows;
        // Puts in an own entry with just these cups, which is what the prize is worked out from.
        int CashAt(int cups)
        {
            Arena.SelfPlayerInfo = new ArenaRank { CupNum = cups };
            return Arena.GetSelfMoneyNum();
        }

        Assert.Equal(tiers[0].CashReward, CashAt(0));
        Assert.Equal(tiers[1].CashReward, CashAt(tiers[1].ArenaScore));
        // One cup below the third tier still pays the second. The checks around it cover the
        // bottom, an exact threshold and a count far above the last tier.
        Assert.Equal(tiers[1].CashReward, CashAt(tiers[2].ArenaScore - 1));
        Assert.Equal(tiers[^1].CashReward, CashAt(tiers[^1].ArenaScore + 10_000));
    }

    /// <summary>
    /// Read from the hub at each use, so a test has to copy it into a local before the event it
    /// measures.
    /// </summary>
    private long Cash => game.Hub.ItemListData.GetItemNum(ConstValue.ItemMoney);

    private long PassItems => game.Hub.ItemListData.GetItemNum(ConstValue.ItemPass);

    /// <summary>
    /// False for an address that finds no node as well as for a node that is hidden.
    /// </summary>
    private bool Shows(string address) => game.Find(address) is { ActiveInHierarchy: true };

    private int Progress(QuestType type) =>
        game.Hub.DailyQuestData.Quests.Values.Where(quest => quest.Type == type).Sum(quest => quest.PassCount);

    /// <summary>Today's draw may have left out the arena's quests; the player gets both.</summary>
    private void OpenArenaQuests()
    {
        foreach (var type in (QuestType[])[QuestType.Arena, QuestType.ArenaWin])
        {
            var row = EntityData_DailyQuestCfgMgr.Instance.Rows.First(quest => quest.Questtype == (int)type);
            // TryAdd leaves a quest that was already drawn as it is, progress included, so the
            // tests compare against a count read afterwards and not against 0.
            game.Hub.DailyQuestData.Quests.TryAdd(row.ID, new QuestItemData(row));
        }
    }

    /// <summary>
    /// Adds what is left of one side's soldiers and heroes over their slots; true asks for the
    /// player's side, false for the opponent's.
    /// </summary>
    private static int Survivors(bool isPlayer) =>
        GameManager.Instance.GetSoldierStatisticDict(isPlayer).Values.Sum(slot => slot.LeftCnt)
        + GameManager.Instance.GetHeroStatisticDict(isPlayer).Values.Sum(slot => slot.LeftCnt);
}
