/*
 * Plays arena challenges between two whole games, where the guest connects to the server that the
 * host's game brings. The tests enter the arena with both, tap through the guest's challenge, and
 * compare what the two games show and record with the defence that the host saved. Game state is
 * reached through static instances such as ArenaData.Instance, so a game's Runtime.Activate must
 * come before its state is read or changed. Requests answer through callbacks, and the helpers
 * wait for these by running the game until the answer is there.
 */
using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Features.Arena.Results;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Server.Arena;

/// <summary>Two players' games, each with a folder of its own, on one server: they meet in its arena.</summary>
public sealed class TwoGamesTests : IDisposable
{
    private const string HostName = "Lucky_Lou";

    private readonly TestGame host = TestGame.AtHome(
        stage: 30,
        hub => TestGame.FillBoard(hub, slots: 12, level: 4, squadsOnly: true)
    );
    private readonly TestGame guest;

    /// <summary>
    /// The guest is made here and not in a field initialiser, because it needs the address of the
    /// host's server, and an initialiser cannot read another instance field.
    /// </summary>
    public TwoGamesTests() =>
        guest = TestGame.AtHome(
            stage: 30,
            options: new TestGameOptions { Seed = 2, ServerAddress = host.ServerAddress }
        );

    public void Dispose()
    {
        // The guest goes first, as it is the one that depends on the other's server.
        guest.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Each_sees_the_other_in_the_ranking_and_fights_its_saved_defence()
    {
        // Entering the arena saves the board as the defence team, since the server has no power for it yet.
        var hostId = EnterHub(host);
        // Kept for later: the guest must meet exactly these heroes and soldiers on the enemy's
        // side.
        var defence = Slots(host.Hub.PlatformData);
        Renamed(host, HostName);
        // The host has its new name before the guest enters, so the guest's ranking and rival list
        // can be searched by it.
        var guestId = EnterHub(guest);

        Assert.Equal(HostName, Ranked(guest).Single(row => row.PlayerID == hostId).PlayerName);
        // The guest was never renamed, so it is looked up by its id.
        Assert.Contains(Ranked(host), row => row.PlayerID == guestId);
        // Leaving the tab and coming back opens the hub anew, after the rename, so that the name
        // can be seen on the screen as well as in the data.
        host.Runtime.Activate();
        host.Tap("UIMainTab/TabMap");
        host.WaitUntil(() => !host.IsShowing<UIArena>());
        host.Tap("UIMainTab/TabArena");
        host.WaitFor<UIArena>();
        host.ExpectText(HostName);

        guest.Runtime.Activate();
        guest.Tap("UIArena/BtnFight");
        guest.WaitFor<UIArenaDareDialog>();
        guest.ExpectText(HostName);
        // The dialog has five rows and the host may be in any of them; First throws if it is in
        // none.
        var row = Enumerable.Range(0, 5).First(i => guest.TextOf($"UIArenaDareDialog/{i}/PlayerName") == HostName);
        var tickets = ArenaData.Instance.GetTicketNum();
        guest.Tap($"UIArenaDareDialog/{row}/ChallengeBtn");
        guest.WaitFor<UIBattleArrangeArena>();
        guest.WaitForBoard();
        Assert.Equal(hostId, ArenaData.Instance.EnemyPlayerInfo.PlayerID);
        Assert.Equal(defence, Slots(TeamController.Instance.EnemyList!));

        guest.Tap("UIBattleArrangeArena/BtnFight");
        guest.WaitUntil(() => StageManager.IsFighting, what: "the fight to start");
        // The ticket is spent once the fight has started, against the count taken before the
        // challenge was tapped.
        Assert.Equal(tickets - 1, ArenaData.Instance.GetTicketNum());
        guest.WaitUntil(() => !StageManager.IsFighting, StageManager.TimeLimit + 10);
        // Either side may win. The surviving player units decide which dialog, sign and record the
        // rest of the test expects.
        var isWin = StageManager.GetPlayerUnit() > 0;
        // The result dialog reports the fight and shows the cups that it moved.
        var dialog = isWin ? nameof(UIArenaDareBattleVictoryDialog) : nameof(UIArenaDareBattleFailDialog);
        guest.WaitFor(dialog);
        var sign = isWin ? "+" : "-";
        guest.WaitUntil(() => guest.Texts.Any(text => text.StartsWith(sign, StringComparison.Ordinal)), 12);
        var shown = guest.Texts.First(text => text.StartsWith(sign, StringComparison.Ordinal));
        guest.Tap($"{dialog}/nextBtn");
        guest.WaitFor<UIArena>();
        var attack = Assert.Single(Records(guest));
        Assert.Equal((hostId, isWin, false), (attack.PlayerID, attack.IsWin, attack.IsBeFight));
        // CupChange has no sign of its own: a loss recorded as 12 has to be shown as "-12".
        Assert.Equal(sign + attack.CupChange.ToString(CultureInfo.InvariantCulture), shown);

        // The same fight from the other side: the verdict is turned round and IsBeFight marks the
        // host as the one attacked.
        var defended = Assert.Single(Records(host));
        Assert.Equal((guestId, !isWin, true), (defended.PlayerID, defended.IsWin, defended.IsBeFight));
    }

    [Fact]
    public void A_defence_saved_anew_after_the_look_at_it_is_the_one_fought_as_the_server_replays_it()
    {
        var hostId = EnterHub(host);
        var shown = Slots(host.Hub.PlatformData);
        Renamed(host, HostName);
        EnterHub(guest);
        guest.Tap("UIArena/BtnFight");
        guest.WaitFor<UIArenaDareDialog>();
        guest.ExpectText(HostName);
        var row = Enumerable.Range(0, 5).First(i => guest.TextOf($"UIArenaDareDialog/{i}/PlayerName") == HostName);
        guest.Tap($"UIArenaDareDialog/{row}/ChallengeBtn");
        guest.WaitFor<UIBattleArrangeArena>();
        guest.WaitForBoard();
        Assert.Equal(shown, Slots(TeamController.Instance.EnemyList!));

        // While the guest looks at the board, the host saves a stronger defence.
        host.Runtime.Activate();
        var formation = ArenaTeamInfo.OfFormation();
        var stronger = formation with
        {
            Soldier = [.. formation.Soldier.Select(slot => slot.IsEmpty ? slot : slot with { Level = slot.Level + 2 })],
        };
        var saved = false;
        ArenaData.Instance.SaveDefTeamInfo(host.Hub.GetBattlePower(), stronger, () => saved = true);
        host.WaitUntil(() => saved, what: "the new defence");

        guest.Runtime.Activate();
        // The fight is taken and its steps are listened to before the button is tapped, so that
        // the first step is not missed.
        var fight = FightHost.Current;
        var (digest, steps, done) = (new FightDigest { IncludesEffects = false }, 0, false);
        fight.Stepped += () =>
        {
            // The world may go on stepping after the verdict. The deciding step itself is still
            // counted, since done is set after the step was added.
            if (done)
                return;
            digest.AddStep(fight.World);
            steps++;
            done = fight.IsDecided;
        };
        guest.Tap("UIBattleArrangeArena/BtnFight");
        // FightId stays 0 until the server has answered the challenge, and that answer carries the
        // rival's present team.
        guest.WaitUntil(() => ArenaData.Instance.FightId != 0, what: "the challenge's answer");
        guest.ExpectText(Loc.Get(Texts.UIArena.RivalNewTeam));
        Assert.Equal(hostId, ArenaData.Instance.EnemyPlayerInfo.PlayerID);
        // Heroes come before soldiers, in the order that Slots gives, because the lists are
        // compared element by element.
        Assert.Equal(
            [.. stronger.Heroes.Concat(stronger.Soldier).Select(slot => (slot.SoldierId, slot.Level))],
            Slots(TeamController.Instance.EnemyList!)
        );
        guest.WaitUntil(() => fight.IsDecided, StageManager.TimeLimit + 10);

        // The game fought the team that the server served with the fight, so its replay is the game's fight.
        var (own, rival) = ArenaData.Instance.ChallengeTeams!.Value;
        Assert.True(FightConvoys.Current.EnemyTeam!.IsSameAs(rival));
        // Both teams and the seed are those of the challenge, so an equal outcome, step count and
        // digest mean that the two runs did not part anywhere.
        var replay = ArenaReplay.Fight(own, rival, ArenaData.Instance.FightSeed);
        Assert.Equal((replay.Outcome, replay.Steps, replay.Digest), (fight.Flow.Outcome, steps, digest.Value));
    }

    /// <summary>Opens the arena tab and waits for the season's answer; the player's arena id.</summary>
    private static string EnterHub(TestGame game)
    {
        game.Runtime.Activate();
        game.Tap("UIMainTab/TabArena");
        // The id is empty until the season's answer has come.
        game.WaitUntil(() => ArenaData.Instance.SelfPlayerInfo.PlayerID.Length > 0);
        // The defence team goes out as the hub shows; its answer comes a frame or two later.
        game.WaitUntil(() => game.Hub.LoginData.PlayerInfo.BattlePower == game.Hub.GetBattlePower());
        return ArenaData.Instance.SelfPlayerInfo.PlayerID;
    }

    private static List<ArenaRecord> Records(TestGame game)
    {
        game.Runtime.Activate();
        // Null means that no answer has come yet; an empty list is an answer too and ends the
        // wait.
        List<ArenaRecord>? records = null;
        ArenaData.Instance.GetArenaRecord(list => records = list);
        game.WaitUntil(() => records is not null);
        return records!;
    }

    private static void Renamed(TestGame game, string name)
    {
        game.Runtime.Activate();
        var renamed = false;
        ArenaData.Instance.SavePlayerName(name, () => renamed = true);
        game.WaitUntil(() => renamed);
    }

    /// <summary>The region's ranking as far as the hub pages it.</summary>
    private static List<ArenaRank> Ranked(TestGame game)
    {
        game.Runtime.Activate();
        List<ArenaRank> rows = [];
        // Each request starts at the number of rows already held. A page that is not full is the
        // last; after a full one the next is asked for, up to MaxRows.
        for (var page = 0; page < UIArena.MaxRows / UIArena.PageRows; page++)
        {
            List<ArenaRank>? got = null;
            ArenaData.Instance.SendGetArenaRankList(rows.Count, UIArena.PageRows, list => got = list);
            game.WaitUntil(() => got is not null);
            rows.AddRange(got!);
            if (got!.Count < UIArena.PageRows)
                break;
        }
        return rows;
    }

    /// <summary>
    /// Reduces a board to ids and levels, heroes first and then soldiers, so that boards of
    /// different games can be compared.
    /// </summary>
    private static List<(int Id, int Level)> Slots(PlatFormData board) =>
        [
            .. board.MakeWithEnemy(SoldierType.Hero).Select(slot => (slot.SoldierId, slot.Level)),
            .. board.MakeWithEnemy(SoldierType.Soldier).Select(slot => (slot.SoldierId, slot.Level)),
        ];
}
