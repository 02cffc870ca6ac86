/*
 * Plays the arena's arranging boards in a running test game, by tapping buttons and then checking
 * which panel shows, how many tickets are left and which requests went out. A board is reached
 * through the arena tab or straight from SetUpBattle with a mode's Enter, which ChallengeOwnCopy
 * does for an attack. The wiretap counts requests and sets or holds their answers, so an answer
 * must be prepared before the tap that asks for it. Slots brings boards, server answers and trucks
 * into one form that can be compared place by place.
 */
using System.Text.Json.Nodes;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Union;
using RacketRoad.Game.Features.Union.Panels;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Features.Arena;

public sealed class ArenaArrangeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tickets, boards and counted
    /// requests start afresh every time.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(stage: 40, TestGame.FullConvoy(level: 2));
    /// <summary>
    /// Field initialisers run in the order they are written, so the game is already up when the
    /// wiretap is made; keep it below the game.
    /// </summary>
    private readonly Wiretap wire = new();

    /// <summary>
    /// Looked up at each use, so no instance is held over from one test to the next.
    /// </summary>
    private static ArenaData Arena => ArenaData.Instance;

    private static BattleModes Modes => BattleModes.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>Sets up a challenge against a rival whose saved team is the player's own board; returns the board.</summary>
    private PlatFormData ChallengeOwnCopy()
    {
        // The caller gets this same formation back and builds its expected lists from it with the
        // calls that fed the rival's team.
        var formation = game.Hub.PlatformData;
        game.SetUpBattle(_ =>
            Modes
                .Get<ArenaMode>()
                .Enter(formation.MakeWithEnemy(SoldierType.Hero), formation.MakeWithEnemy(SoldierType.Soldier))
        );
        return formation;
    }

    [Fact]
    public void Fight_uploads_the_board_slot_for_slot_and_takes_one_ticket_while_the_convoy_departs()
    {
        var rival = game.TakeOfferedRival();
        // Read after the rival is taken and before the fight, so that the difference at the end is
        // the fight's own.
        var tickets = Arena.GetTicketNum();
        var formation = ChallengeOwnCopy();
        game.ExpectText(rival.PlayerName);
        // The third row of the challenge list.
        Arena.ChallengeEnemyIndex = 3;

        game.StartFight();
        // Single also rules out a second upload of the same board.
        var saved = Assert.Single(wire.Sent<ArenaSaveTeamInfoRequest>(RouterMap.ArenaSaveTeamInfo));
        Assert.Equal(
            formation.MakeWithEnemy(SoldierType.Hero).Select(hero => (hero.SoldierId, hero.Level, hero.StarLevel)),
            saved.HeroList.Select(hero => (hero.Id, hero.Level, hero.Star))
        );
        Assert.Equal(
            formation.MakeWithEnemy(SoldierType.Soldier).Select(soldier => (soldier.SoldierId, soldier.Level)),
            saved.SoldierList.Select(soldier => (soldier.Id, soldier.Level))
        );
        // Empty places travel as id 0 instead of being left out; without them the later soldiers
        // would move up and the slots would no longer match.
        Assert.Contains(saved.SoldierList, slot => slot.Id == 0);
        Assert.Equal(game.Hub.GetBattlePower(), saved.FightingCapacity);
        // The same board goes with the challenge, whose ticket the server takes and whose fight it names.
        var challenge = Assert.Single(
            wire.Sent<ArenaGetTeamInfoRequest>(RouterMap.ArenaGetTeamInfo),
            request => request.SoldierList.Count > 0
        );
        // Team queries use this route too, so the challenge is picked out by its filled soldier
        // list. It must name the rival and carry the same lists as the upload.
        Assert.Equal(
            (rival.PlayerID, saved.HeroList, saved.SoldierList),
            (challenge.PlayerId, challenge.HeroList, challenge.SoldierList)
        );
        // The id stays 0 when the server refuses, as the refusal test checks, so any other value
        // shows that the challenge was accepted.
        Assert.NotEqual(0, Arena.FightId);
        Assert.Equal(tickets - 1, Arena.GetTicketNum());

        // Analytics name the opponent by its own cups and power, and its place in the list by a letter.
        var started = File.ReadLines(Path.Combine(game.DataFolder, AnalyticsFile.FileName))
            .Select(line => JsonNode.Parse(line)!)
            .Last(line => (string?)line["event"] == "StartAChallenge")["values"]!;
        // The ticket count is the one after payment, and row 3 of the list is reported as "c".
        Assert.Equal(
            ($"{tickets - 1}", $"{rival.CupNum}", $"{rival.BattlePower}", "c"),
            (
                (string?)started["times"],
                (string?)started["opScore"],
                (string?)started["opPower"],
                (string?)started["opPos"]
            )
        );
    }

    [Fact]
    public void A_challenge_that_the_server_refuses_is_told_in_the_players_language_and_starts_nothing()
    {
        game.TakeOfferedRival();
        ChallengeOwnCopy();
        wire.Answer(RouterMap.ArenaGetTeamInfo, Wiretap.Code(ErrorCode.ErrorArenaTicketNot));
        // The device must still count a ticket here, or the refusal could come from its own check
        // and the zero at the end would prove nothing.
        Assert.True(Arena.GetTicketNum() > 0);

        game.Tap("UIBattleArrangeArena/BtnFight");
        game.Wait(1);
        game.ExpectText(Loc.Get("Error/Error_3009"));
        // The refusal has to arrive before the convoy departs: no fight runs, and the board stays
        // open.
        Assert.False(StageManager.IsFighting);
        Assert.True(game.IsShowing<UIBattleArrangeArena>());
        Assert.Equal(0, Arena.FightId);
        // The server's count of none stands over the device's, which another device or a lost save left behind.
        Assert.Equal(0, Arena.GetTicketNum());
    }

    [Fact]
    public void Back_from_the_attack_board_returns_to_the_arena_hub_and_takes_no_ticket()
    {
        // Only the difference matters, so the test does not depend on how many tickets a new game
        // starts with.
        var tickets = Arena.GetTicketNum();
        ChallengeOwnCopy();

        game.Tap("UIBattleArrangeArena/BtnBack");
        game.WaitFor<UIArena>();
        Assert.Equal(TabToggles.TabArena, game.Find("UIMainTab")!.Get<UIMainTab>()!.CurIndexTab);
        // The union's way back, to its members, is not taken as well.
        Assert.False(game.IsShowing<UIUnionMembers>());
        Assert.Equal(tickets, Arena.GetTicketNum());
        Assert.Equal(0, wire.Count(RouterMap.ArenaSaveTeamInfo));
    }

    [Fact]
    public void A_friendly_fight_in_the_union_takes_a_member_battle_and_neither_a_ticket_nor_an_upload()
    {
        var (tickets, battles) = (Arena.GetTicketNum(), UnionData.Instance.GetMemberBattleNum());
        // The opponent is a single truck: one hero in the first seat and soldiers in slots 0 to 7.
        // The other three seats and 24 slots are filled with id 0, which keeps the lists at 4 and
        // 32 entries.
        game.SetUpBattle(_ =>
            Modes
                .Get<UnionChallengeMode>()
                .Enter(
                    [SoldierData.Hero(10001), .. Enumerable.Repeat(SoldierData.Hero(0), 3)],
                    [.. Enumerable.Range(0, 32).Select(slot => SoldierData.Soldier(slot < 8 ? 1001 : 0))]
                )
        );
        // A union fight opens the same panel as an arena challenge, so the flag has to tell them
        // apart before the fight is started.
        Assert.False(game.Find("UIBattleArrangeArena")!.Get<UIBattleArrangeArena>()!.Data.IsArena);

        game.StartFight();
        // Both counts are compared at once: the tickets stay as they were and the member battles
        // drop by one.
        Assert.Equal((tickets, battles - 1), (Arena.GetTicketNum(), UnionData.Instance.GetMemberBattleNum()));
        Assert.Equal(0, wire.Count(RouterMap.ArenaSaveTeamInfo));
    }

    [Fact]
    public void Save_leaves_for_the_arena_tab_only_once_the_server_has_the_team()
    {
        game.Tap("UIMainTab/TabArena");
        game.WaitFor<UIArena>();
        game.Tap("UIArena/BtnDefence");
        game.WaitForBoard();
        Assert.Equal(BATTLE_TYPE.ARENA_DEFENSE, GameMain.Instance.BattleType);
        // Although the defence faces nobody, the enemy side counts as many soldiers as the
        // player's own.
        Assert.Equal(TeamController.Instance.SelfSoldierCount, TeamController.Instance.EnemySoldierCount);

        wire.Answer(RouterMap.ArenaSaveTeamInfo, Wiretap.Code(ErrorCode.UnknownError));
        game.Tap("UIBattleArrangeArenaDefense/BtnFight");
        game.Wait(0.5f);
        // A refused save must keep the player on the board, with the team still there to be saved
        // again.
        Assert.True(game.IsShowing<UIBattleArrangeArenaDefense>());
        // Takes the errors logged so far off the log, so that they do not mix with those of the
        // second half.
        game.Runtime.Logs.TakeErrors();

        // A second press while the first save waits for its answer sends nothing.
        var sent = wire.Count(RouterMap.ArenaSaveTeamInfo);
        game.Runtime.Lockstep = false;
        // The request stays unanswered until SetResult is called on this source, which leaves time
        // for both taps to fall within one pending save.
        var answer = wire.Hold(RouterMap.ArenaSaveTeamInfo);
        game.Tap("UIBattleArrangeArenaDefense/BtnFight");
        game.Tap("UIBattleArrangeArenaDefense/BtnFight");
        game.Wait(0.5f);
        Assert.Equal(sent + 1, wire.Count(RouterMap.ArenaSaveTeamInfo));
        // Sending alone is not enough to leave; the board closes after the success given below.
        Assert.True(game.IsShowing<UIBattleArrangeArenaDefense>());

        answer.SetResult(Wiretap.Code(ErrorCode.Success));
        game.Runtime.Lockstep = true;
        game.WaitFor<UIArena>();
        Assert.False(game.IsShowing<UIBattleArrangeArenaDefense>());
    }

    [Fact]
    public void A_saved_team_with_gaps_comes_back_from_the_server_onto_a_rivals_trucks_slot_for_slot()
    {
        // Gaps inside the first truck, and a hero seat left empty.
        var board = game.Hub.PlatformData;
        // The array is built whole before the first removal, so all four ids are read from the
        // untouched board.
        foreach (var uid in new[] { board.Soldiers[1], board.Soldiers[6], board.Soldiers[13], board.Heroes[1] })
            game.Hub.RemoveUnit(uid);
        game.Tap("UIMainTab/TabArena");
        // The id is empty until the arena has filled in the player's own record, so the board is
        // not opened before that.
        game.WaitUntil(() => Arena.SelfPlayerInfo.PlayerID.Length > 0);
        game.Tap("UIArena/BtnDefence");
        game.WaitForBoard();
        game.Tap("UIBattleArrangeArenaDefense/BtnFight");
        game.WaitFor<UIArena>();
        var saved = Slots(board.MakeWithEnemy(SoldierType.Hero), board.MakeWithEnemy(SoldierType.Soldier));
        // Four hero seats come first, then 32 soldier slots, eight to a truck.
        Assert.Equal(4 + 32, saved.Count);
        // The first twelve entries are the four seats and the eight slots of the first truck. Four
        // of them must be empty, as many as the units removed, or the test would not cover gaps at
        // all.
        Assert.Equal(4, saved.Take(12).Count(slot => slot.Id == 0));

        // The team is asked for by the account, as a union member's fight does.
        ArenaTeamInfo? team = null;
        // The player id is left empty and the account id passed instead. The answer comes later
        // through the callback, hence the wait on the captured variable.
        Arena.GetEnemyTeamInfo("", index: 1, (fetched, _) => team = fetched, uid: ServerUtil.GetCommon().Uid);
        game.WaitUntil(() => team is not null);
        Assert.Equal(saved, Slots(team!.Heroes, team.Soldier));

        game.SetUpBattle(_ => Modes.Get<ArenaMode>().Enter(team.Heroes, team.Soldier));
        var teams = TeamController.Instance;
        // A truck without a hero may have no entry, so the default value takes its seat and the
        // list keeps its four places.
        List<SoldierData> seats =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(truck => teams.EnemyHeroDic.TryGetValue(truck, out var hero) ? hero.HeroData : default),
        ];
        // Dividing by eight gives the truck and the remainder the place on it: slot 13 is place 5
        // of truck 1. A missing truck gives eight default entries, so later trucks do not shift.
        List<SoldierData> slots =
        [
            .. Enumerable
                .Range(0, 32)
                .Select(slot =>
                    teams.EnemyTeamDic.TryGetValue(slot / 8, out var truck)
                        ? truck.Soldiers[slot % 8].SoldierData
                        : default
                ),
        ];
        Assert.Equal(saved, Slots(seats, slots));
    }

    /// <summary>
    /// Both the enemy's panel and the versus sign must be active in the hierarchy; one that is
    /// missing or hidden counts as no rival.
    /// </summary>
    private bool RivalCounted(string board) =>
        game.Find($"{board}/PanelEnemy") is { ActiveInHierarchy: true }
        && game.Find($"{board}/Versus") is { ActiveInHierarchy: true };

    /// <summary>Each seat and slot in order, an empty one as (0, 0) whatever level it carries.</summary>
    private static List<(int Id, int Level)> Slots(List<SoldierData> heroes, List<SoldierData> soldiers) =>
        [.. heroes.Concat(soldiers).Select(unit => unit.SoldierId == 0 ? (0, 0) : (unit.SoldierId, unit.Level))];

    [Theory]
    [InlineData("BtnFight")]
    [InlineData("BtnBack")]
    public void Leaving_the_defence_board_for_the_hub_gives_the_top_bar_its_level_button_back(string way)
    {
        game.Tap("UIMainTab/TabArena");
        game.WaitFor<UIArena>();
        // The button must be tappable before the board opens, or the last check could not show
        // that it came back.
        game.WaitUntil(() => game.CanTap("UITopLayer/ContentLevel"));
        game.Tap("UIArena/BtnDefence");
        game.WaitForBoard();

        // Save, once the server has the team, and Back both lead to the hub.
        game.Tap($"UIBattleArrangeArenaDefense/{way}");
        game.WaitFor<UIArena>();
        game.Wait(0.5f);
        Assert.True(game.CanTap("UITopLayer/ContentLevel"));
    }

    [Fact]
    public void A_drill_fights_a_copy_of_the_defence_for_free_and_its_back_button_returns_to_the_defence()
    {
        var tickets = Arena.GetTicketNum();
        // Set by hand so that the drill's opponent can be recognised by this name at the end.
        Arena.SelfPlayerInfo = new ArenaRank { PlayerID = "me", PlayerName = "Lucky Lou" };
        game.SetUpBattle(_ => Modes.Get<ArenaDefenseMode>().Enter());
        // The defence faces nobody: its count stands alone, and the drill's sets the copy against it.
        Assert.False(RivalCounted("UIBattleArrangeArenaDefense"));

        game.Tap("UIBattleArrangeArenaDefense/DrillBtn");
        game.WaitFor<UIArenaMatchingDialog>();
        // The matching dialog stands between the two boards, so its time is let pass before the
        // next board is waited for.
        game.Wait(2);
        game.WaitForBoard();
        Assert.Equal(BATTLE_TYPE.MIRROR, GameMain.Instance.BattleType);
        Assert.Equal(TeamController.Instance.SelfSoldierCount, TeamController.Instance.EnemySoldierCount);
        Assert.True(RivalCounted("UIBattleArrangeMirror"));

        game.Tap("UIBattleArrangeMirror/BtnBack");
        game.WaitForBoard();
        Assert.Equal(BATTLE_TYPE.ARENA_DEFENSE, GameMain.Instance.BattleType);

        // The drill is entered a second time after coming back, and this one is fought, so the
        // counts below cover both rounds.
        game.Tap("UIBattleArrangeArenaDefense/DrillBtn");
        game.Wait(2);
        game.WaitForBoard();
        game.StartFight();
        Assert.Equal(tickets, Arena.GetTicketNum());
        Assert.Equal(0, wire.Count(RouterMap.ArenaSaveTeamInfo));
        Assert.Equal("Lucky Lou", Arena.EnemyPlayerInfo.PlayerName);
        // The opponent carries the player's name but must be a separate record; with a shared one,
        // a change to the opponent would alter the player too.
        Assert.NotSame(Arena.SelfPlayerInfo, Arena.EnemyPlayerInfo);
    }
}
