/*
 * Drives a member battle through the screens, from the confirmation on the members page to the
 * board, the fight, the result dialog and the way back. UnionBattlesWing walks to the
 * confirmation, the board or a victory, and the tests go on from there with taps and waits. They
 * watch the count of battles kept by UnionData, the requests recorded by a Wiretap, and the
 * screens left showing. A test must assign game before anything else, because Wealth, Toast and
 * Dispose read it.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Arena.Reports;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Battles;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.Shell;
using RacketRoad.Playtest.Gallery.Wings;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features.Union;

/// <summary>Friendly battles against the saved teams of a house union's members, tapped from the members page.</summary>
public sealed class MemberBattleTests : IDisposable
{
    // What the union's pages read on the way back: the union, its ranking row and its quests.
    private static readonly RouterMap[] UnionPageReads =
    [
        RouterMap.GuildGetMyGuildInfo,
        RouterMap.GuildGetMyGuildRankInfo,
        RouterMap.GuildGetGuildQuestList,
    ];

    /// <summary>
    /// Each test starts its own game, since the convoy it needs differs. xUnit builds a new
    /// instance of the class for each test case, so this field carries nothing over.
    /// </summary>
    private TestGame game = null!;

    public void Dispose() => game.Dispose();

    private static UnionData Union => UnionData.Instance;

    /// <summary>
    /// The outcome is settled by the strength of the two sides. With true, a full convoy of level 6
    /// meets the member picked by weakest: true; with false, two slots of level 1 meet the one
    /// picked by weakest: false. Changing either level can turn the result and leave the test
    /// waiting for a dialog that does not come.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_spends_one_of_twenty_names_both_sides_counts_survivors_pays_nothing_and_leads_to_the_members(
        bool win
    )
    {
        game = TestGame.AtHome(
            stage: 46,
            win ? TestGame.FullConvoy(level: 6) : hub => TestGame.FillBoard(hub, slots: 2, level: 1)
        );
        // Leaves the confirmation dialog open and returns the member it names, whose id and name
        // the later checks compare against.
        var member = UnionBattlesWing.AskForBattle(game, weakest: win);
        Assert.Contains("20/20", game.TextOf("UICommonTips/TxtTips2"));
        Assert.Contains(member.PlayerName, game.TextOf("UICommonTips/TxtTips"));
        var wire = new Wiretap();
        // Holdings and cups are read before the battle is confirmed, so that a payment at any step
        // up to the return would show in the comparison at the end.
        var wealth = Wealth();
        var cups = ArenaData.Instance.SelfPlayerInfo.CupNum;

        game.Tap("UICommonTips/BtnTipsOk");
        game.WaitFor<UIArenaMatchingDialog>();
        Assert.Equal(
            (game.Hub.LoginData.PlayerInfo.PlayerName, member.PlayerName),
            (game.TextOf("UIArenaMatchingDialog/TextSelf"), game.TextOf("UIArenaMatchingDialog/TextEnemy"))
        );
        game.WaitFor<UIBattleArrangeArena>();
        game.WaitForBoard();
        // The board's Fight names a friendly battle, not an arena duel.
        game.ExpectText(Loc.Get(Texts.UIUnion.MembersBattleTitle));
        Assert.DoesNotContain(Loc.Get(Texts.UIArena.Fight2), game.Texts);
        // Single fails on no request as well as on two, so the member's team must have been asked
        // for exactly once since the wiretap was made.
        Assert.Equal(member.PlayerId, wire.Sent<ArenaGetTeamInfoRequest>(RouterMap.ArenaGetTeamInfo).Single().Uid);
        Assert.False(game.IsShowing<UIUnionMembers>() || game.IsShowing<UIUnionRank>());
        // The battle is spent by Fight, not by choosing the member.
        Assert.Equal(20, Union.GetMemberBattleNum());
        game.StartFight();
        Assert.Equal(19, Union.GetMemberBattleNum());
        // Marks the place in the recorded list where the fight begins. The check after the return
        // skips this many requests and looks at the rest.
        var sentBeforeFight = wire.Requests.Count;

        var dialog = win ? nameof(UIUnionBattleVictoryDialog) : nameof(UIUnionBattleFailDialog);
        // The wait may last as long as a stage can run, because the fight is played out rather
        // than cut short. It goes by name since the dialog's type depends on win.
        game.WaitFor(dialog, StageManager.TimeLimit);
        Assert.False(game.IsShowing(win ? nameof(UIUnionBattleFailDialog) : nameof(UIUnionBattleVictoryDialog)));
        // A win counts the player's own survivors, a loss the member's.
        var standing = Survivors(isPlayer: win);
        // Without this, a sum of zero would match a label that merely reads 0, and the next check
        // would prove nothing.
        Assert.True(standing > 0);
        Assert.Equal($"{standing}", game.TextOf($"{dialog}/selfResidueNum"));
        Assert.Equal(game.Hub.LoginData.PlayerInfo.PlayerName, game.TextOf($"{dialog}/TextLeftName"));
        Assert.Equal(member.PlayerName, game.TextOf($"{dialog}/TextRightName"));

        game.Tap($"{dialog}/reportBtn");
        Assert.Equal(win, game.WaitFor<UIArenaBattleReportDialog>().Data.IsWin);
        game.Tap("UIArenaBattleReportDialog/BtnClose");
        game.Tap($"{dialog}/nextBtn");
        var page = game.WaitFor<UIUnionMembers>();
        Assert.True(game.IsShowing<UIUnionRank>());
        Assert.Equal(TabToggles.TabResour, game.Find("UIMainTab")!.Get<UIMainTab>()!.CurIndexTab);
        Assert.False(game.IsShowing(dialog) || game.IsShowing<UIBattleLayer>());

        // Nothing is won or lost, and nothing of the fight goes to the server: from Fight on, the only requests are
        // the union pages' own reads on the way back.
        Assert.Equal(wealth, Wealth());
        Assert.Equal(cups, ArenaData.Instance.SelfPlayerInfo.CupNum);
        // Assert.All passes on an empty list, so a return that reads nothing from the server is
        // accepted too.
        Assert.All(wire.Requests.Skip(sentBeforeFight), request => Assert.Contains(request.Route, UnionPageReads));
        game.WaitUntil(() => page.Members.Count > 1, what: "the members");
        // A row is addressed by its index in Members, so the member just fought is looked up again
        // by id. The list must have loaded first, or FindIndex gives -1 and the path names no row.
        game.Tap($"UIUnionMembers/PlayerScroll/{page.Members.ToList().FindIndex(m => m.PlayerId == member.PlayerId)}");
        game.Tap("UIUnionMembers/BtnFight");
        Assert.Contains("19/20", game.TextOf("UICommonTips/TxtTips2"));
    }

    [Fact]
    public void A_second_victory_shows_its_own_survivors()
    {
        game = TestGame.AtHome(stage: 46, TestGame.FullConvoy(level: 6));
        foreach (var _ in new[] { 1, 2 })
        {
            UnionBattlesWing.FightUntil<UIUnionBattleVictoryDialog>(game, weakest: true);
            Assert.True(game.IsActive("UIUnionBattleVictoryDialog/selfResidueNum"));
            // Read while the dialog is still up, so the label is compared with the battle that has
            // just ended. A label kept from the first round would fail in the second if the two
            // left different numbers standing.
            Assert.Equal($"{Survivors(isPlayer: true)}", game.TextOf("UIUnionBattleVictoryDialog/selfResidueNum"));
            game.Tap("UIUnionBattleVictoryDialog/nextBtn");
            game.WaitFor<UIUnionMembers>();
            // Both pages are closed so that the second round sets out from the home screen, as the
            // first did.
            game.Tap("UIUnionMembers/BtnClose");
            game.Tap("UIUnionRank/BtnClose");
        }
        // Twenty less one for each of the two rounds. A round that took more than one battle to
        // win would leave fewer than 18.
        Assert.Equal(18, Union.GetMemberBattleNum());
    }

    [Fact]
    public void Leaving_from_the_pause_ends_the_fight_with_no_dialog_and_lands_on_the_members_page()
    {
        game = TestGame.AtHome(stage: 46, TestGame.FullConvoy(level: 6));
        UnionBattlesWing.ToBoard(game, weakest: true);
        // Made on the board, after the member's team has been fetched, so that the requests
        // checked at the end begin with Fight.
        var wire = new Wiretap();
        game.StartFight();
        game.WaitFor<UIBattleLayer>();
        game.Tap("UIBattleLayer/BtnPause");
        game.Tap("UIBattlePause/BtnBack");

        game.WaitFor<UIUnionMembers>();
        Assert.True(game.IsShowing<UIUnionRank>());
        Assert.Equal(TabToggles.TabResour, game.Find("UIMainTab")!.Get<UIMainTab>()!.CurIndexTab);
        Assert.False(StageManager.IsRunning);
        // A result dialog could still turn up after the page has changed, so its absence is
        // checked after a pause.
        game.Wait(3);
        Assert.False(
            game.IsShowing<UIBattlePause>()
                || game.IsShowing<UIBattleLayer>()
                || game.IsShowing<UIUnionBattleVictoryDialog>()
                || game.IsShowing<UIUnionBattleFailDialog>()
        );
        // The scale is static and outlasts the battle, so a value left over from the pause would
        // change the speed of the home screens.
        Assert.Equal(1f, Time.Scale);
        // The battle given up stays spent, and nothing of it is sent.
        Assert.Equal(19, Union.GetMemberBattleNum());
        Assert.All(wire.Requests, request => Assert.Contains(request.Route, UnionPageReads));
    }

    [Fact]
    public void With_none_left_the_battle_is_refused_on_the_dialog_and_on_the_board_until_the_next_day()
    {
        game = TestGame.AtHome(stage: 46, TestGame.Veteran);
        UnionBattlesWing.ToBoard(game, weakest: true);
        // Spends the count directly in UnionData while the board stays open, which gives a board
        // reached with battles left and a count now at zero.
        while (Union.GetMemberBattleNum() > 0)
            Union.SubtractMemberBattleNum();
        // At zero the call returns false and takes nothing off, which the later checks for 0
        // confirm.
        Assert.False(Union.SubtractMemberBattleNum());

        // Fight on a board reached with the last battle, spent meanwhile, stays on the board.
        game.Tap("BtnFight");
        game.WaitUntil(() => Toast() == Loc.Get(Texts.UIUnionBattle.NoneLeft), what: "the refusal on the board");
        // Leaving the board would take a moment, so the test waits before it checks that the board
        // is still there.
        game.Wait(1);
        Assert.True(game.IsShowing<UIBattleArrangeArena>());
        Assert.False(StageManager.IsFighting);
        Assert.Equal(0, Union.GetMemberBattleNum());

        game.Tap("UIBattleArrangeArena/BtnBack");
        game.WaitFor<UIUnionMembers>();
        game.Tap("UIUnionMembers/BtnClose");
        game.Tap("UIUnionRank/BtnClose");
        // The dialog still opens at 0/20; the refusal comes with the OK button.
        UnionBattlesWing.AskForBattle(game, weakest: true);
        Assert.Contains("0/20", game.TextOf("UICommonTips/TxtTips2"));
        // The board's refusal used the same words, so the old text is wiped. Otherwise the wait
        // below could end on it at once.
        game.Find("UICommonToast/Tips")?.Get<Label>()?.Text = "";
        game.Tap("UICommonTips/BtnTipsOk");
        game.WaitUntil(() => Toast() == Loc.Get(Texts.UIUnionBattle.NoneLeft), what: "the refusal on the dialog");
        game.Wait(2);
        Assert.False(game.IsShowing<UIArenaMatchingDialog>() || game.IsShowing<UIBattleArrangeArena>());
        Assert.Equal(0, Union.GetMemberBattleNum());

        game.LeaveFor(TimeSpan.FromDays(1));
        Assert.Equal(20, Union.GetMemberBattleNum());
    }

    /// <summary>
    /// Gathers the five holdings in a tuple, which compares by value, so one Assert.Equal covers
    /// them together and a failure prints both sides.
    /// </summary>
    private (long Cash, long Gems, long Coins, long Honour, int Experience) Wealth()
    {
        var items = game.Hub.ItemListData;
        return (
            items.GetMoneyNum(),
            items.GetGemNum(),
            items.GetUnionCoinNum(),
            items.GetItemNum(ConstValue.ItemHonor),
            game.Hub.PlayerData.PlayerExp
        );
    }

    /// <summary>
    /// Adds up what is left in every soldier slot and every hero slot of one side. Soldier slots
    /// with 3 and 2 left and a hero slot with 1 give 6.
    /// </summary>
    private static int Survivors(bool isPlayer)
    {
        var battle = GameManager.Instance;
        return battle.GetSoldierStatisticDict(isPlayer).Values.Sum(slot => slot.LeftCnt)
            + battle.GetHeroStatisticDict(isPlayer).Values.Sum(slot => slot.LeftCnt);
    }

    /// <summary>
    /// A missing or hidden toast gives an empty string, so words left in a toast that has already
    /// gone are not taken for a new one.
    /// </summary>
    private string Toast() =>
        game.Find("UICommonToast/Tips") is { ActiveInHierarchy: true } ? game.TextOf("UICommonToast/Tips") : "";
}
