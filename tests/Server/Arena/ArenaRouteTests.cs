/*
 * Sends arena requests to a running TestServer and checks the replies, on SQLite and on PostgreSQL
 * through two nested subclasses. A typical test joins players, saves a team, draws a pool of
 * rivals, opens a challenge and settles it with a result that carries the challenge's fight id.
 * Small helpers such as Enter, Pool, Challenge and End wrap one route apiece, and SendAt reaches a
 * second server on the same database. Where replies alone prove too little, tests set rows with
 * Arrange, read them with Everyone or server.Stored, and recompute the expected order themselves.
 */
using System.Diagnostics;
using Google.Protobuf;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Server.Arena;

/// <summary>The arena through a game's eyes: real requests, enciphered, to a real server on each engine.</summary>
public abstract class ArenaRouteTests(Engine engine) : IDisposable
{
    /// <summary>
    /// Literals, not values read from Tables. The bound is inclusive: 2200 cups count as a master,
    /// 2199 do not.
    /// </summary>
    private const int MasterCups = 2200;
    private const int StartCups = 800;

    private static readonly TableSet Tables = ConfigManager.Shipped;

    /// <summary>
    /// Bypasses any proxy set on the machine, so that the local monitoring address is reached
    /// directly.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Port 0 lets the system choose a free port, so servers running side by side do not collide;
    /// the replay test reads the real address back from MonitoringAddress. xUnit builds the class
    /// anew for each test case, which gives each its own server, and disposes it afterwards.
    /// </summary>
    private readonly TestServer server = new(engine, options => options with { MonitoringPort = 0 });

    public void Dispose() => server.Dispose();

    /// <summary>
    /// xUnit does not run the abstract base. Each nested class inherits the whole set of tests and
    /// supplies the engine, so a test added above runs on both databases and its SQL has to suit
    /// both.
    /// </summary>
    public sealed class OnSqlite() : ArenaRouteTests(Engine.Sqlite);

    public sealed class OnPostgres() : ArenaRouteTests(Engine.Postgres);

    [SkippableFact]
    public void A_lone_player_on_a_new_server_meets_a_full_arena()
    {
        var me = server.Join();
        var signed = server.Login().Player;
        // The login reply already carries an arena standing before the player has entered:
        // starting cups, a region and the first tier. IsPlayedArena is still false here and turns
        // true once a defence team is saved, as the defence test shows.
        Assert.Equal(
            (StartCups, 1, 1, false),
            (signed.CupNum, signed.RegionId, signed.ArenaLevel, signed.IsPlayedArena)
        );

        var entry = Enter(me);
        Assert.Equal(ErrorCode.Success, entry.ErrorCode);
        Assert.Equal((1, StartCups, signed.RegionId), (entry.SeasonId, entry.CupNum, entry.RegionId));
        // A player has two ids. Requests are sent under the account's Uid, while rivals, rankings
        // and logs use the arena id, so mixing them up addresses nobody.
        Assert.NotEqual(me.Uid, entry.PlayerId);
        // A season lasts 14 days and its end is exclusive: the last second that belongs to it is
        // EndTime - 1.
        Assert.Equal(14 * 86400, entry.EndTime - entry.StartTime);
        Assert.InRange(server.Now.ToUnixTimeSeconds(), entry.StartTime, entry.EndTime - 1);

        var rewards = server.Send<ArenaRewardInfoResponse>(RouterMap.ArenaRewardInfo, me);
        Assert.Equal((ErrorCode.Success, 0), (rewards.ErrorCode, rewards.RewardList.Count));

        var ranking = WholeRanking(me, type: 1);
        // Ranks run 1, 2, 3 without a gap or a shared place, so players with equal cups still get
        // different numbers.
        Assert.Equal(Enumerable.Range(1, ranking.Count), ranking.Select(row => row.RankNum));
        Assert.Equal(
            ranking.OrderByDescending(row => row.CupNum).Select(row => row.CupNum),
            ranking.Select(row => row.CupNum)
        );
        // FindIndex counts from 0 and gives -1 for a missing row, so adding 1 yields the rank, or
        // 0 if the player is not listed, which fails the comparison.
        Assert.Equal(entry.RankNum, ranking.FindIndex(row => row.PlayerID == entry.PlayerId) + 1);
        Assert.InRange(ranking.Count, 200, 1000);
        var tiers = Tables.ArenaLevel.Rows;
        // The player's own row is left out, so each tier has to be held by somebody else.
        Assert.All(
            tiers,
            tier => Assert.Contains(ranking, row => Tier(row.CupNum) == tier.Level && row.PlayerID != entry.PlayerId)
        );

        var masters = WholeRanking(me, type: 2);
        Assert.NotEmpty(masters);
        Assert.All(masters, row => Assert.True(row.CupNum >= MasterCups));

        var pool = Pool(me);
        Assert.True(pool.Count > 5);
        Assert.DoesNotContain(pool, row => row.PlayerID == entry.PlayerId);
        // With 800 starting cups, the rivals offered to a newcomer must lie between 400 and 1200.
        Assert.All(pool, row => Assert.InRange(row.CupNum, StartCups - 400, StartCups + 400));
        foreach (var opponent in pool)
        {
            var team = TeamOf(me, playerId: opponent.PlayerID);
            Assert.Equal(ErrorCode.Success, team.ErrorCode);
            AssertFieldable(team);
        }
    }

    [SkippableFact]
    public void Every_house_gang_fields_a_team_of_collectable_units_at_levels_that_exist()
    {
        using var connection = server.Connect();
        using var command = connection.CreateCommand();
        // A record without an account is a gang of the house. No player has joined in this test,
        // so the server made them by itself.
        command.CommandText = "SELECT team FROM arena_players WHERE uid IS NULL";
        using var reader = command.ExecuteReader();
        var gangs = 0;
        // The count goes up after a row has been checked, so the total below equals the number of
        // teams that passed.
        for (; reader.Read(); gangs++)
            AssertFieldable(ArenaGetTeamInfoResponse.Parser.ParseFrom((byte[])reader[0]));
        Assert.Equal(300, gangs);
    }

    [SkippableFact]
    public void A_defence_team_with_gaps_comes_back_slot_for_slot_by_arena_id_and_to_its_owner_by_account()
    {
        var me = server.Join("defender");
        // An id of 0 marks an empty slot. The gaps sit between filled slots and the last soldier
        // is in slot 31, so a server that dropped or closed up empty slots would shift the units
        // and fail the list comparisons below.
        var saved = Team(
            heroes: [(10001, 1, 0), (0, 0, 0), (10002, 1, 0), (0, 0, 0)],
            soldiers: Slots((0, 1001, 2), (9, 1002, 1), (31, 1001, 1)),
            me
        );
        Assert.Equal(ErrorCode.Success, server.CodeOf(RouterMap.ArenaSaveTeamInfo, saved));

        var visitor = server.Join("visitor");
        Assert.Contains(Pool(visitor), row => row.PlayerID == Enter(me).PlayerId);
        var byId = TeamOf(visitor, playerId: Enter(me).PlayerId);
        var byUid = TeamOf(me, uid: me.Uid);
        // By the account alone, only the owner and its union's members see a team.
        Assert.Equal(ErrorCode.ErrorParamValue, TeamOf(visitor, uid: me.Uid).ErrorCode);
        // The same team has to come back by either way of asking. The lists are compared in order
        // with their empty entries included, and the count confirms that all 32 soldier slots
        // return.
        foreach (var team in new[] { byId, byUid })
        {
            Assert.Equal(ErrorCode.Success, team.ErrorCode);
            Assert.Equal(saved.HeroList, team.HeroList);
            Assert.Equal(saved.SoldierList, team.SoldierList);
            Assert.Equal(32, team.SoldierList.Count);
        }

        var signed = server.Login("defender").Player;
        Assert.True(signed.IsPlayedArena);
        Assert.True(signed.BattlePower > 0);
        Assert.Equal(signed.BattlePower, Enter(me).BattlePower);
        Assert.Equal(saved.SoldierList, signed.SoldierInfo);
    }

    /// <summary>
    /// The texts select the arms of the switch in the theory below. A text that matches no arm
    /// falls through to the last one, which sends a power of -1, so a new case needs its own arm or
    /// it silently repeats that one.
    /// </summary>
    public static TheoryData<string, ErrorCode> NonsenseTeams =>
        new()
        {
            { "no soldier list", ErrorCode.ErrorLostParam },
            { "only empty slots", ErrorCode.ErrorParamValue },
            { "33 soldier slots", ErrorCode.ErrorParamValue },
            { "5 hero slots", ErrorCode.ErrorParamValue },
            { "a zombie", ErrorCode.ErrorParamValue },
            { "a story rider", ErrorCode.ErrorParamValue },
            { "the area boss", ErrorCode.ErrorParamValue },
            { "a level past the cap", ErrorCode.ErrorParamValue },
            { "a hero star past the last", ErrorCode.ErrorParamValue },
            { "a negative power", ErrorCode.ErrorParamValue },
            { "a hero twice", ErrorCode.ErrorParamValue },
        };

    [SkippableTheory]
    [MemberData(nameof(NonsenseTeams))]
    public void A_team_that_no_player_could_field_is_refused_and_the_saved_one_kept(string fault, ErrorCode code)
    {
        var me = server.Join();
        var good = Team(heroes: [(10001, 1, 0)], soldiers: Slots((0, 1001, 1)));
        // A good team is stored first, so that a refusal can be shown to leave it in place instead
        // of leaving nothing.
        Assert.Equal(ErrorCode.Success, server.CodeOf(RouterMap.ArenaSaveTeamInfo, good));
        // Each arm spoils one thing and keeps the rest valid. Slots gives 32 entries, so one more
        // makes 33. The repeated hero stands in slots 0 and 2 at levels 1 and 2, which shows that
        // the id alone decides what counts as a duplicate.
        var bad = fault switch
        {
            "no soldier list" => Team(heroes: [(10001, 1, 0)], soldiers: []),
            "only empty slots" => Team(heroes: [(10001, 1, 0)], soldiers: Slots()),
            "33 soldier slots" => Team(heroes: [], soldiers: [.. Slots((0, 1001, 1)), new SingleSoldier()]),
            "5 hero slots" => Team(
                heroes: [(10001, 1, 0), (0, 0, 0), (0, 0, 0), (0, 0, 0), (0, 0, 0)],
                soldiers: Slots((0, 1001, 1))
            ),
            "a zombie" => Team(heroes: [], soldiers: Slots((0, 2001, 1))),
            "a story rider" => Team(heroes: [(30001, 1, 0)], soldiers: Slots((0, 1001, 1))),
            "the area boss" => Team(heroes: [(20001, 1, 0)], soldiers: Slots((0, 1001, 1))),
            "a level past the cap" => Team(heroes: [], soldiers: Slots((0, 1001, 999))),
            "a hero star past the last" => Team(heroes: [(10001, 1, 99)], soldiers: Slots((0, 1001, 1))),
            "a hero twice" => Team(heroes: [(10001, 1, 0), (0, 0, 0), (10001, 2, 0)], soldiers: Slots((0, 1001, 1))),
            _ => Team(heroes: [], soldiers: Slots((0, 1001, 1)), power: -1),
        };

        Assert.Equal(code, server.CodeOf(RouterMap.ArenaSaveTeamInfo, bad));

        var kept = TeamOf(me, uid: me.Uid);
        Assert.Equal(good.SoldierList, kept.SoldierList);
    }

    [SkippableFact]
    public void A_fight_moves_both_sides_cups_and_logs_it_for_both_at_one_time()
    {
        var attacker = server.Join("attacker");
        var defender = server.Join("defender");
        Assert.Equal(ErrorCode.Success, server.CodeOf(RouterMap.ArenaSaveTeamInfo, Defence(defender)));
        var defenderId = Enter(defender).PlayerId;
        var attackerId = Enter(attacker).PlayerId;

        // A player near in cups takes the first place of the pool, ahead of every gang of the house.
        Assert.Equal(defenderId, Pool(attacker)[0].PlayerID);

        var challenge = Challenge(attacker, defenderId, Strong(attacker));
        Assert.Equal(ErrorCode.Success, challenge.ErrorCode);
        // The result must carry the FightId that the challenge returned; that number ties the
        // report to the stored fight.
        var won = End(attacker, defenderId, isWin: true, challenge.FightId);
        Assert.Equal((ErrorCode.Success, true), (won.ErrorCode, won.IsWin));
        // CupNum in this reply is the change, not the total that Enter gives. The winner goes from
        // 800 to 820 and the loser from 800 to 788, so the two changes need not cancel out.
        Assert.Equal(20, won.CupNum);
        Assert.Equal((StartCups + 20, StartCups - 12), (Enter(attacker).CupNum, Enter(defender).CupNum));
        Assert.Equal(StartCups + 20, server.Login("attacker").Player.CupNum);

        // A result settles its challenge: the same win cannot be reported twice.
        Assert.Equal(ErrorCode.ErrorArenaFightNot, End(attacker, defenderId, true, challenge.FightId).ErrorCode);
        Assert.Equal(StartCups + 20, Enter(attacker).CupNum);

        // The server's clock is moved by hand. The second fight thereby gets a later time than the
        // first, which fixes the order expected of the logs: newest first.
        server.Now += TimeSpan.FromMinutes(3);
        var lost = End(attacker, defenderId, isWin: false, Challenge(attacker, defenderId, Weak(attacker)).FightId);
        Assert.Equal((ErrorCode.Success, false), (lost.ErrorCode, lost.IsWin));
        // A loss is reported as a size without a sign. IsWin tells the reader whether to add or
        // subtract it.
        Assert.InRange(lost.CupNum, 0, 24);

        var mine = Records(attacker);
        var theirs = Records(defender);
        Assert.Equal(
            [(defenderId, false, false), (defenderId, true, false)],
            mine.Select(r => (r.PlayerID, r.IsWin, r.IsBeFight))
        );
        // IsWin is told from the side of the log's owner. The attacker's latest fight was a loss,
        // so the same fight is a win in the defender's log, and IsBeFight marks that the defender
        // was the one attacked.
        Assert.Equal(
            [(attackerId, true, true), (attackerId, false, true)],
            theirs.Select(r => (r.PlayerID, r.IsWin, r.IsBeFight))
        );
        Assert.Equal(mine.Select(r => r.Time), theirs.Select(r => r.Time));
        // Reading the log a second time at the same clock time must not add to it or change its
        // order.
        Assert.Equal(mine.Select(r => (r.PlayerID, r.Time)), Records(attacker).Select(r => (r.PlayerID, r.Time)));
        Assert.All(mine.Concat(theirs), r => Assert.True(r.CupChange >= 0));
        Assert.Equal([lost.CupNum, 20], mine.Select(r => r.CupChange));
    }

    [SkippableFact]
    public void The_result_is_the_server_s_replay_of_the_fight_whatever_the_game_reports_and_leaving_loses()
    {
        var defender = server.Join("defender");
        Assert.Equal(ErrorCode.Success, server.CodeOf(RouterMap.ArenaSaveTeamInfo, Defence(defender)));
        var defenderId = Enter(defender).PlayerId;
        var attacker = server.Join("attacker");
        // Each row gives the formation sent, the win that the game reports, whether it left the
        // fight, and the outcome that the server must settle on.
        foreach (
            var (formation, reported, isLeft, isWin) in new (ArenaSaveTeamInfoRequest, bool, bool, bool)[]
            {
                // A win reported for a fight that the replay loses costs cups; a loss that it wins gains them.
                (Weak(attacker), true, false, false),
                (Strong(attacker), false, false, true),
                (Strong(attacker), true, false, true),
                // Leaving from the pause loses whatever a replay would say.
                (Strong(attacker), true, true, false),
            }
        )
        {
            server.Now += TimeSpan.FromMinutes(3);
            // Cups carry over from row to row, so they are read afresh before each fight instead
            // of being counted from the starting number.
            var cups = Enter(attacker).CupNum;
            Assert.Contains(defenderId, Pool(attacker).Select(rival => rival.PlayerID));
            var fight = Challenge(attacker, defenderId, formation).FightId;
            var end = End(attacker, defenderId, reported, fight, isLeft);

            Assert.Equal((ErrorCode.Success, isWin), (end.ErrorCode, end.IsWin));
            // The reply's change has no sign, so the settled outcome supplies it: a win adds the
            // amount and a loss takes it away.
            Assert.Equal(cups + (isWin ? end.CupNum : -end.CupNum), Enter(attacker).CupNum);
            Assert.Equal(isWin, Records(attacker)[0].IsWin);
        }

        var counts = Http.GetStringAsync(new Uri(new Uri(server.Server.MonitoringAddress!), "/metrics")).Result;
        // Four results were sent, but the one that left the fight was not replayed, which leaves
        // the 3 counted below. Two of those disagree with the report: the win claimed for the weak
        // team and the loss claimed for the strong one.
        Assert.Contains("racketroad_replay_mismatches_total{route=\"ArenaEndBattle\"} 2", counts);
        Assert.Contains("racketroad_replay_cpu_seconds_count{kind=\"arena\",route=\"ArenaEndBattle\"} 3", counts);
        Assert.Contains("racketroad_work_queue_seconds_count{route=\"ArenaEndBattle\"} 3", counts);
    }

    [SkippableFact]
    public void A_result_or_a_team_that_names_no_challenge_of_the_players_own_is_refused_and_changes_nothing()
    {
        var me = server.Join();
        var own = Enter(me).PlayerId;
        var rival = Pool(me)[0].PlayerID;
        Assert.Equal(ErrorCode.ErrorParamValue, TeamOf(me, playerId: own).ErrorCode);
        // The three refusals have different codes: a result without a fight number, one without a
        // rival, and one whose number belongs to no fight.
        foreach (
            var (name, fight, code) in new[]
            {
                (rival, 0L, ErrorCode.ErrorArenaFightIdNot),
                ("", 1L, ErrorCode.ErrorLostParam),
                (rival, 12L, ErrorCode.ErrorArenaFightNot),
            }
        )
            Assert.Equal(code, End(me, name, isWin: true, fight).ErrorCode);
        // Another player's challenge is not this one's to report, and a result names the rival that was challenged.
        var other = server.Join("other");
        var theirs = Challenge(other, Pool(other)[0].PlayerID).FightId;
        Assert.Equal(ErrorCode.ErrorArenaFightNot, End(me, rival, isWin: true, theirs).ErrorCode);
        var mine = Challenge(me, rival).FightId;
        // The fight number is the player's own this time, but the rival named is the player
        // itself, so the mismatch of names alone causes the refusal.
        Assert.Equal(ErrorCode.ErrorParamValue, End(me, own, isWin: true, mine).ErrorCode);

        // The challenge opened above is still unreported. Neither the cups nor the log may show it
        // until it is settled.
        Assert.Equal(StartCups, Enter(me).CupNum);
        Assert.Empty(Records(me));
        Assert.Equal(ErrorCode.ErrorLostParam, TeamOf(me).ErrorCode);
        Assert.Equal(ErrorCode.ErrorParamValue, TeamOf(me, playerId: own, uid: me.Uid).ErrorCode);
        Assert.Equal(ErrorCode.ErrorParamValue, TeamOf(me, uid: "nobody").ErrorCode);
    }

    [SkippableFact]
    public void A_challenge_keeps_its_seed_and_both_teams_as_they_were_and_an_unreported_one_is_lost()
    {
        var me = server.Join();
        var rivals = Pool(me);
        var formation = Team([(10001, 1, 0), (10002, 1, 0)], Slots((0, 1001, 2), (8, 1002, 1)), me);
        var first = Challenge(me, rivals[0].PlayerID, formation);
        // The day starts with 20 tickets and the challenge takes one, which leaves 19.
        Assert.Equal((ErrorCode.Success, 19), (first.ErrorCode, first.TicketNum));
        Assert.InRange(first.Seed, 0, int.MaxValue);

        using (var connection = server.Connect())
        using (var command = connection.CreateCommand())
        {
            // The seed and both teams are kept with the fight, since the server replays it when
            // the result comes in. Both teams are stored as the same message type that the team
            // route returns, so one parser reads either.
            command.CommandText = $"SELECT seed, formation, rival_team FROM arena_fights WHERE id = {first.FightId}";
            using var reader = command.ExecuteReader();
            Assert.True(reader.Read());
            // The two database drivers may return the number as different integer types, so it is
            // converted before comparing.
            Assert.Equal(first.Seed, Convert.ToInt32(reader[0]));
            var kept = ArenaGetTeamInfoResponse.Parser.ParseFrom((byte[])reader[1]);
            Assert.Equal((formation.HeroList, formation.SoldierList), (kept.HeroList, kept.SoldierList));
            var served = ArenaGetTeamInfoResponse.Parser.ParseFrom((byte[])reader[2]);
            Assert.Equal((first.HeroList, first.SoldierList), (served.HeroList, served.SoldierList));
        }

        // A formation that no player could field is refused before a ticket is taken.
        var twice = Team([(10001, 1, 0), (10001, 1, 0)], Slots((0, 1001, 1)), me);
        Assert.Equal(ErrorCode.ErrorParamValue, Challenge(me, rivals[1].PlayerID, twice).ErrorCode);
        // The count is still the 19 that the first challenge left, so the refused one cost
        // nothing.
        Assert.Equal(19, Enter(me).TicketNum);

        // The first challenge went unreported, as when the game closes mid-fight: the next one settles it as lost.
        var second = Challenge(me, rivals[1].PlayerID);
        Assert.NotEqual(first.FightId, second.FightId);
        // Exactly one entry: the abandoned fight was entered as lost when the second began, and
        // the second is itself still open.
        var record = Assert.Single(Records(me));
        Assert.Equal((rivals[0].PlayerID, false), (record.PlayerID, record.IsWin));
        Assert.Equal(ErrorCode.ErrorArenaFightNot, End(me, rivals[0].PlayerID, true, first.FightId).ErrorCode);
        Assert.Equal(ErrorCode.Success, End(me, rivals[1].PlayerID, true, second.FightId).ErrorCode);
    }

    [SkippableFact]
    public void A_new_name_shows_wherever_the_player_is_seen_and_a_taken_or_unfit_one_is_refused()
    {
        var me = server.Join("renamer");
        // A player without a saved team is left out of the pools, and a pool is one of the places
        // where the new name is looked for below. The rankings list players without a team as
        // well.
        Assert.Equal(ErrorCode.Success, server.CodeOf(RouterMap.ArenaSaveTeamInfo, Team([], Slots((0, 1001, 1)), me)));
        var own = Enter(me).PlayerId;
        Assert.Equal(ErrorCode.Success, Rename(me, "Lucky_Lou"));

        var rival = server.Join("rival");
        Assert.Equal("Lucky_Lou", server.Login("renamer").Player.PlayerName);
        Assert.Equal("Lucky_Lou", Enter(me).PlayerName);
        Assert.Equal("Lucky_Lou", WholeRanking(rival, type: 1).Single(row => row.PlayerID == own).PlayerName);
        Assert.Equal("Lucky_Lou", Pool(rival).Single(row => row.PlayerID == own).PlayerName);

        // These names are tried by the second player, because a clash needs another owner: the
        // first player may send the same name again, as the last line of the test does.
        foreach (
            var (name, code) in new[]
            {
                ("Lucky_Lou", ErrorCode.ErrorArenaSaveNameExist),
                ("", ErrorCode.ErrorLostParam),
                ("Lou", ErrorCode.ErrorParamValue),
                ("Lucky Lou", ErrorCode.ErrorParamValue),
                ("Lou\nthe_Knife", ErrorCode.ErrorParamValue),
                // The marks that the game's rename refuses, which a name shown in the game's texts could misuse.
                ("Lou<b>Big", ErrorCode.ErrorParamValue),
                ("Lucky.Lou", ErrorCode.ErrorParamValue),
                ("Lucky！Lou", ErrorCode.ErrorParamValue),
                (new string('L', 17), ErrorCode.ErrorParamValue),
            }
        )
            Assert.Equal(code, Rename(rival, name));
        // Sixteen characters pass where seventeen were refused just above, so 16 is the longest
        // name allowed.
        Assert.Equal(ErrorCode.Success, Rename(rival, new string('L', 16)));
        Assert.Equal("Lucky_Lou", Enter(me).PlayerName);
        // Keeping one's own name is no clash.
        Assert.Equal(ErrorCode.Success, Rename(me, "Lucky_Lou"));
    }

    [SkippableFact]
    public void A_season_closes_with_the_cups_it_ended_with_though_a_fight_or_a_raid_comes_first_after_it()
    {
        var me = server.Join("closer");
        var held = server.Join("held");
        Assert.Equal(ErrorCode.Success, server.CodeOf(RouterMap.ArenaSaveTeamInfo, Defence(held)));
        var heldId = Enter(held).PlayerId;
        // The first look at the log starts the raid hours, which the season outlasts.
        Records(held);
        var season = Enter(me);
        Assert.Contains(heldId, Pool(me).Select(rival => rival.PlayerID));
        // The challenge is opened inside the season and left open, so that its result can arrive
        // after the end.
        var fight = Challenge(me, heldId, Strong(me)).FightId;

        server.Now = DateTimeOffset.FromUnixTimeSeconds(season.EndTime + 60);
        // This read comes ahead of any other request after the season's end and already finds
        // raids on the defence. The old season therefore has to be closed from here, before the
        // raids move any cups.
        Assert.Contains(Records(held), record => record.IsBeFight);
        var won = End(me, heldId, isWin: true, fight);
        Assert.True(won.IsWin && won.CupNum > 0);

        // Both rewards hold the 800 cups of the season's end. A raid or a result counted before
        // the close would show up as another number.
        Assert.Equal([(1, StartCups)], Rewards(me).Select(row => (row.SeasonID, row.CupNum)));
        Assert.Equal([(1, StartCups)], Rewards(held).Select(row => (row.SeasonID, row.CupNum)));
        // The fight counts in the season after, on top of the cups carried into it.
        Assert.Equal(StartCups + won.CupNum, Enter(me).CupNum);
    }

    [SkippableFact]
    public void A_season_closes_as_one_moment_while_a_fight_of_its_last_seconds_is_being_settled()
    {
        // Skip.If ends the test as skipped instead of failed. The situation needs two write
        // transactions open at once, which the other engine does not allow.
        Skip.If(engine != Engine.Postgres, "SQLite's transactions take turns.");
        var me = server.Join("closer");
        var fighter = server.Join("fighter");
        var twin = server.Join("twin");
        var fighterId = Enter(fighter).PlayerId;
        var twinId = Enter(twin).PlayerId;
        var end = Enter(me).EndTime;
        const int Won = 300;
        // The twin is given outright the 1100 cups that the fighter will reach once its
        // transaction commits. It serves as the measure: whatever the close does to the twin, it
        // must do to the fighter.
        Arrange($"UPDATE arena_players SET cups = {StartCups + Won} WHERE id = {twinId}");

        // The fighter's result moves its cups in a transaction still open when the next season's first request comes.
        using var settling = server.Connect();
        using var transaction = settling.BeginTransaction();
        using (var move = settling.CreateCommand())
        {
            // A command does not join the open transaction by itself; it has to be assigned to it.
            move.Transaction = transaction;
            move.CommandText = $"UPDATE arena_players SET cups = cups + {Won} WHERE id = {fighterId}";
            // The update must hit its row, because PostgreSQL holds the row's lock until the
            // commit, and that lock is what the closing request may run into.
            Assert.Equal(1, move.ExecuteNonQuery());
        }
        server.Now = DateTimeOffset.FromUnixTimeSeconds(end + 60);
        // The request runs on another thread, since it may block on the lock that this test still
        // holds. Waiting for it here would leave nobody to commit.
        var closing = Task.Run(() => Enter(me));
        // The close either waits for the open fight or, reading the cups as they were, goes on without it.
        var waited = Stopwatch.StartNew();
        // Committing too early would let the close start after the fight had settled and prove
        // nothing. The loop therefore waits until the request has finished or PostgreSQL reports a
        // session of this database waiting for a lock.
        while (
            !closing.IsCompleted
            && Convert.ToInt64(
                server.Stored(
                    "SELECT count(*) FROM pg_stat_activity WHERE wait_event_type = 'Lock' AND datname = current_database()"
                )
            ) == 0
        )
        {
            // Ends the test with a clear message if the request neither returns nor shows up as
            // waiting.
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The season's first request was never answered.");
            Thread.Sleep(20);
        }
        transaction.Commit();
        Assert.Equal(2, closing.Result.SeasonId);

        // The fight counts in the season that it ended, whole: its reward, its kept ranking, and the cups carried.
        Assert.Equal([(1, StartCups + Won)], Rewards(fighter).Select(row => (row.SeasonID, row.CupNum)));
        Assert.Equal([(1, StartCups + Won)], Rewards(twin).Select(row => (row.SeasonID, row.CupNum)));
        // Type 3 is the ranking kept from the last season.
        var kept = WholeRanking(me, type: 3);
        // The rows are compared with each other instead of with a number, so the test does not
        // depend on how cups are shown or carried over at a close.
        Assert.Equal(
            kept.Single(row => row.PlayerID == twinId).CupNum,
            kept.Single(row => row.PlayerID == fighterId).CupNum
        );
        Assert.Equal(Enter(twin).CupNum, Enter(fighter).CupNum);
    }

    [SkippableFact]
    public void The_house_s_gangs_keep_their_cups_at_a_season_s_close_so_the_top_tier_stays_peopled()
    {
        var me = server.Join();
        var end = Enter(me).EndTime;
        // The list is built before the clock moves and keeps ids with cups in ranking order, so
        // the later comparison notices a changed order as well as a changed score.
        var masters = WholeRanking(me, type: 2).Select(row => (row.PlayerID, row.CupNum)).ToList();
        Assert.NotEmpty(masters);

        server.Now = DateTimeOffset.FromUnixTimeSeconds(end + 60);
        Assert.Equal(2, Enter(me).SeasonId);
        Assert.Equal(masters, WholeRanking(me, type: 2).Select(row => (row.PlayerID, row.CupNum)));
    }

    /// <summary>
    /// Type 3 asks for the last season, which is a valid request with no rows during the first one.
    /// The others miss a bound by one step: index -1, length 101 and length 0 are refused, while
    /// index 0 and length 100 pass in the first row.
    /// </summary>
    [SkippableTheory]
    [InlineData(3, 0, 100)]
    [InlineData(1, -1, 100)]
    [InlineData(1, 0, 101)]
    [InlineData(2, 0, 0)]
    public void A_ranking_request_out_of_bounds_is_refused_and_the_last_season_is_empty(int type, int index, int length)
    {
        var reply = RankPage(server.Join(), type, index, length);
        Assert.Equal(type == 3 ? ErrorCode.Success : ErrorCode.ErrorParamValue, reply.ErrorCode);
        Assert.Empty(reply.RankList);
    }

    [SkippableFact]
    public void Two_servers_on_one_database_give_the_same_answers_and_make_the_gangs_once()
    {
        var peer = new Uri(server.Peer().Address);
        // The count is taken with both servers running. If each had made its own gangs there would
        // be 600.
        Assert.Equal(300L, Convert.ToInt64(server.Stored("SELECT count(*) FROM arena_players WHERE uid IS NULL")));

        var defender = server.Join("defender");
        server.CodeOf(RouterMap.ArenaSaveTeamInfo, Team([(10001, 1, 0)], Slots((0, 1001, 1)), defender));
        var attacker = new CommonRequest { Uid = server.LoginAt(peer, "attacker").CommonUpdate.Player.Uid };

        // The attacker logged in through the second server, yet the first must know the account
        // and give an equal entry, field for field.
        Assert.Equal(Enter(attacker), SendAt<ArenaEnterResponse>(peer, RouterMap.ArenaEnter, attacker, attacker));
        Assert.Equal(
            Pool(attacker),
            SendAt<ArenaChallengeInfoResponse>(peer, RouterMap.ArenaChallengeInfo, attacker, attacker).InfoList
        );
        // Index counts from 0, so this page begins at the 101st row. Ties deep in the list would
        // show there if the two servers ordered them differently.
        var page = new ArenaRankInfoRequest
        {
            CommonRequest = attacker,
            Type = 1,
            Index = 100,
            Length = 100,
        };
        Assert.Equal(
            server.Send<ArenaRankInfoResponse>(RouterMap.ArenaRankInfo, page),
            SendAt<ArenaRankInfoResponse>(peer, RouterMap.ArenaRankInfo, page, attacker)
        );

        // The challenge goes to one server and its result to the other.
        var defenderId = Enter(defender).PlayerId;
        var fight = SendAt<ArenaGetTeamInfoResponse>(
            peer,
            RouterMap.ArenaGetTeamInfo,
            ChallengeOf(attacker, defenderId, Team([(10002, 1, 0)], Slots((0, 1001, 1)), attacker)),
            attacker
        ).FightId;
        Assert.Equal(ErrorCode.Success, End(attacker, defenderId, isWin: true, fight).ErrorCode);
        Assert.Equal(
            Records(defender),
            SendAt<ArenaRecordInfoResponse>(peer, RouterMap.ArenaRecordInfo, defender, defender).RecordList
        );
    }

    [SkippableFact]
    public void Players_who_join_and_fight_through_two_servers_at_once_are_ranked_alike_by_both()
    {
        var addresses = new[] { server.Address, new Uri(server.Peer().Address) };
        // Sixteen players join and fight, up to eight at a time. Even numbers start on the first
        // server and odd ones on the second, so accounts, arena records and fights are created on
        // both together.
        var players = Enumerable
            .Range(0, 16)
            .AsParallel()
            .WithDegreeOfParallelism(8)
            .Select(i =>
            {
                var at = addresses[i % 2];
                var me = new CommonRequest { Uid = server.LoginAt(at, $"crowd-{i}").CommonUpdate.Player.Uid };
                var team = Team([(10001, 1, 0)], Slots((0, 1001, 1 + i % 2)), me);
                Assert.Equal(
                    ErrorCode.Success,
                    SendAt<CommonResponse>(at, RouterMap.ArenaSaveTeamInfo, team, me).ErrorCode
                );
                var entry = SendAt<ArenaEnterResponse>(at, RouterMap.ArenaEnter, me, me);
                var rival = SendAt<ArenaChallengeInfoResponse>(at, RouterMap.ArenaChallengeInfo, me, me).InfoList[0];
                var challenge = SendAt<ArenaGetTeamInfoResponse>(
                    at,
                    RouterMap.ArenaGetTeamInfo,
                    ChallengeOf(me, rival.PlayerID, team),
                    me
                );
                Assert.Equal(ErrorCode.Success, challenge.ErrorCode);
                // The result goes to the other server, as a balancer may send it.
                var end = new ArenaEndBattleRequest
                {
                    CommonRequest = me,
                    PlayerId = rival.PlayerID,
                    IsWin = i % 3 != 0,
                    FightId = challenge.FightId,
                };
                // Player 3 opens its fight on the second server and reports it to the first. This
                // works only if the open fight lives in the shared database and not in one
                // server's memory.
                var other = addresses[(i + 1) % 2];
                Assert.Equal(
                    ErrorCode.Success,
                    SendAt<ArenaEndBattleResponse>(other, RouterMap.ArenaEndBattle, end, me).ErrorCode
                );
                return (me, entry.PlayerId);
            })
            .ToList();

        // Joining at the same time must not hand two players the same arena id.
        Assert.Equal(16, players.Select(player => player.PlayerId).Distinct().Count());
        var (anyone, _) = players[0];
        // The comparison runs after all the fights have ended, so the two rankings are read from
        // settled data.
        Assert.Equal(WholeRanking(anyone, type: 1), WholeRanking(anyone, type: 1, at: addresses[1]));
        for (var i = 0; i < players.Count; i++)
        {
            var (me, _) = players[i];
            Assert.Equal(Enter(me), SendAt<ArenaEnterResponse>(addresses[1], RouterMap.ArenaEnter, me, me));
            Assert.Equal(
                Records(me),
                SendAt<ArenaRecordInfoResponse>(addresses[1], RouterMap.ArenaRecordInfo, me, me).RecordList
            );
            Assert.Equal(Enter(me).CupNum, server.LoginAt(addresses[1], $"crowd-{i}").CommonUpdate.Player.CupNum);
        }
    }

    [SkippableFact]
    public void A_crowd_that_settles_against_one_defender_at_once_leaves_it_the_cups_that_its_log_gives()
    {
        var addresses = new[] { server.Address, new Uri(server.Peer().Address) };
        var defender = server.Join("defender");
        Assert.Equal(
            ErrorCode.Success,
            server.Send<CommonResponse>(RouterMap.ArenaSaveTeamInfo, Defence(defender)).ErrorCode
        );
        var defenderId = Enter(defender).PlayerId;
        var crowd = Enumerable
            .Range(0, 12)
            .Select(i =>
            {
                var me = new CommonRequest
                {
                    Uid = server.LoginAt(addresses[i % 2], $"attacker-{i}").CommonUpdate.Player.Uid,
                };
                // Even numbers attack with the strong team and odd ones with the weak, so the
                // defender both loses and wins cups in the same rush.
                return (Me: me, ArenaId: Enter(me).PlayerId, Formation: i % 2 == 0 ? Strong(me) : Weak(me));
            })
            .ToList();
        using (var connection = server.Connect())
        using (var command = connection.CreateCommand())
        {
            // The offers are written straight into the table instead of being drawn through Pool
            // for each attacker. Both columns take arena ids, not account ids.
            command.CommandText = string.Join(
                ";",
                crowd.Select(attacker =>
                    $"INSERT INTO arena_offers (owner, rival) VALUES ({attacker.ArenaId}, {defenderId})"
                )
            );
            command.ExecuteNonQuery();
        }
        // All twelve fights are opened before any is settled, so the results that follow compete
        // for the same defender's cups.
        var fights = crowd.Select(attacker => Challenge(attacker.Me, defenderId, attacker.Formation)).ToList();
        Assert.All(fights, fight => Assert.Equal(ErrorCode.Success, fight.ErrorCode));

        // Every result at once, through both servers.
        var results = crowd
            .Select((attacker, i) => (attacker, fight: fights[i].FightId, at: addresses[i % 2]))
            .AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(crowd.Count)
            .Select(one =>
                SendAt<ArenaEndBattleResponse>(
                    one.at,
                    RouterMap.ArenaEndBattle,
                    new ArenaEndBattleRequest
                    {
                        CommonRequest = one.attacker.Me,
                        PlayerId = defenderId,
                        IsWin = true,
                        FightId = one.fight,
                    },
                    one.attacker.Me
                )
            )
            .ToList();
        // The replies were gathered with AsOrdered, so results[i] belongs to crowd[i] however the
        // threads finish. The last loop of the test depends on that.
        Assert.All(results, result => Assert.Equal(ErrorCode.Success, result.ErrorCode));
        // Both outcomes have to occur. With wins or losses alone, the sum would not show that
        // changes in both directions are kept.
        Assert.Contains(results, result => result.IsWin);
        Assert.Contains(results, result => !result.IsWin);

        // Every side's cups are those that its log gives, the house's raids on a defence among them.
        int Logged(CommonRequest me) =>
            StartCups + Records(me).Sum(record => record.IsWin ? record.CupChange : -record.CupChange);
        Assert.Equal(crowd.Count, Records(defender).Count(record => record.PlayerID != defenderId && record.IsBeFight));
        // Logged starts at 800 and replays the log with signs. A win of 20 and a loss of 12, for
        // instance, give 808. If two settlements overwrote each other, the stored cups would
        // differ from this sum.
        var cups = Logged(defender);
        // Were the wins and losses to cancel out, an update that got lost entirely could still
        // match, so the sum must have moved.
        Assert.NotEqual(StartCups, cups);
        Assert.Equal(cups, Enter(defender).CupNum);
        Assert.Equal(cups, server.Login("defender").Player.CupNum);
        for (var i = 0; i < crowd.Count; i++)
        {
            var attacker = crowd[i].Me;
            Assert.Contains(
                Records(attacker),
                record => !record.IsBeFight && record.PlayerID == defenderId && record.CupChange == results[i].CupNum
            );
            Assert.Equal(Logged(attacker), Enter(attacker).CupNum);
        }
    }

    [SkippableFact]
    public void One_player_s_challenges_at_once_through_two_servers_spend_each_ticket_once_and_leave_one_fight_open()
    {
        const int Left = 3;
        var addresses = new[] { server.Address, new Uri(server.Peer().Address) };
        var me = server.Join();
        var ownId = Enter(me).PlayerId;
        var rival = Pool(me)[0].PlayerID;
        // Whole days since the Unix epoch, by integer division, so the day changes at midnight
        // UTC.
        var today = server.Now.ToUnixTimeSeconds() / 86400;
        // Marks 20 - 3 = 17 tickets as spent today and clears the two other sources of tickets,
        // which leaves 3. The spent count is written together with today's number because tickets
        // are counted by the day.
        Arrange(
            $"UPDATE arena_players SET ticket_day = {today}, tickets_spent = {20 - Left}, pass_tickets = 0, "
                + $"bought_tickets = 0 WHERE id = {ownId}"
        );
        // Confirms through the server that the row written above means what the test assumes
        // before the rush begins.
        Assert.Equal(Left, Enter(me).TicketNum);

        var formation = Team([(10002, 1, 0)], Slots((0, 1001, 1)), me);
        // Twelve requests compete for three tickets, alternating between the servers. The same
        // rival and formation are used throughout, so tickets are the one thing that can run out.
        var replies = Enumerable
            .Range(0, 4 * Left)
            .AsParallel()
            .WithDegreeOfParallelism(4 * Left)
            .Select(i =>
                SendAt<ArenaGetTeamInfoResponse>(
                    addresses[i % 2],
                    RouterMap.ArenaGetTeamInfo,
                    ChallengeOf(me, rival, formation),
                    me
                )
            )
            .ToList();

        var begun = replies.Where(reply => reply.ErrorCode == ErrorCode.Success).ToList();
        // More than three successes would mean that two servers spent the same ticket; fewer would
        // mean that one was lost.
        Assert.Equal(Left, begun.Count);
        Assert.All(replies.Except(begun), reply => Assert.Equal(ErrorCode.ErrorArenaTicketNot, reply.ErrorCode));
        // Each ticket's reply counts the ones after it, once.
        Assert.Equal(Enumerable.Range(0, Left).Reverse(), begun.Select(reply => reply.TicketNum).Order().Reverse());
        Assert.Equal(0, Enter(me).TicketNum);
        // Every challenge but the last was lost as left, once, by the one after it; the last is still open.
        Assert.Equal(
            Left,
            Convert.ToInt64(server.Stored($"SELECT count(*) FROM arena_fights WHERE attacker = {ownId}"))
        );
        Assert.Equal(
            1,
            Convert.ToInt64(
                server.Stored($"SELECT count(*) FROM arena_fights WHERE attacker = {ownId} AND ended_at IS NULL")
            )
        );
        // Three fights were begun and one is still open, so two are in the log as lost.
        Assert.Equal(Left - 1, Records(me).Count(record => !record.IsBeFight && !record.IsWin));
    }

    [SkippableFact]
    public void A_newcomer_meets_rivals_that_a_convoy_which_has_just_opened_the_arena_can_beat()
    {
        // What a player's convoy is worth when the arena opens at its stage, as the campaign bot measured it.
        const int NewcomerPower = 15_000;
        var me = server.Join();
        Assert.Equal(StartCups, Enter(me).CupNum);

        var powers = Pool(me).Select(rival => rival.BattlePower).Order().ToList();

        Assert.True(powers.Count > 5);
        // The check takes the middle rival of the sorted powers, so one very weak or very strong
        // gang does not decide it. It must lie between 5,000 and 15,000.
        Assert.InRange(powers[powers.Count / 2], NewcomerPower / 3, NewcomerPower);
    }

    [SkippableFact]
    public void A_convoy_grown_past_its_cups_is_offered_the_house_s_gangs_of_its_own_power_on_the_first_page()
    {
        var me = server.Join("grown");
        Assert.Equal(ErrorCode.Success, server.CodeOf(RouterMap.ArenaSaveTeamInfo, Strong(me)));
        // The power is read back from the server, whose figure for the team is the one that the
        // pool works with, instead of the 1000 that Team sends by default.
        var power = Enter(me).BattlePower;
        var all = Everyone();
        // The expected gangs are worked out from the stored records by the test's own code, so the
        // server's choice is checked against a second calculation.
        var matched = GangsNearestInPower(all, power).Select(gang => $"{gang.Id}").ToList();
        // The gangs nearest to 800 cups, with the lower id first at equal distance. Twelve is the
        // size of a full pool.
        var atCups = all.Where(rival => rival.HasTeam && rival.Uid is null)
            .OrderBy(rival => Math.Abs(rival.Cups - StartCups))
            .ThenBy(rival => rival.Id)
            .Take(12)
            .Select(rival => $"{rival.Id}")
            .ToList();
        // The gangs at the starting cups are all far weaker than this convoy: without the rule none of them is offered.
        Assert.Empty(matched.Intersect(atCups));

        // The page that the game shows first holds them, the rest of the pool stays the nearest in cups, and one may be
        // challenged as any offered rival.
        var rows = Pool(me);
        var pool = rows.Select(row => row.PlayerID).ToList();
        // The three gangs matched by power lead the pool while no player is near in cups.
        Assert.Equal(matched, pool.Take(3));
        // Two of them are no stronger than the convoy, so that it always has a fair fight that it can win.
        Assert.Equal(2, rows.Take(3).Count(row => row.BattlePower <= power));
        // Three places went to the matched gangs, so nine of the twelve remain for the nearest in
        // cups.
        Assert.Equal(atCups.Take(9), pool.Skip(3));
        Assert.Equal(ErrorCode.Success, Challenge(me, matched[0], Strong(me)).ErrorCode);

        // Players near in cups come first, but never crowd the gangs of the player's power out.
        var crowd = Enumerable.Range(0, 12).Select(i => server.Join($"near-{i}")).ToList();
        foreach (var player in crowd)
            server.CodeOf(RouterMap.ArenaSaveTeamInfo, Defence(player));
        var crowded = Pool(me).Select(row => row.PlayerID).ToList();
        // Twelve players now stand at the same 800 cups. Nine of them enter in the order in which
        // they joined, and the last three places stay with the matched gangs, which move from the
        // front to the back.
        Assert.Equal(crowd.Take(9).Select(player => Enter(player).PlayerId), crowded.Take(9));
        Assert.Equal(matched, crowded.Skip(9));
    }

    [SkippableFact]
    public void Ties_gaps_and_records_without_a_team_leave_the_pool_and_the_rankings_in_their_order()
    {
        var crowd = Enumerable.Range(0, 24).Select(i => server.Join($"crowd-{i}")).ToList();
        // Every fourth player saves no team: numbers 3, 7, 11 and so on. They keep a rank but must
        // be missing from the pools.
        for (var i = 0; i < crowd.Count; i++)
            if (i % 4 != 3)
                server.CodeOf(RouterMap.ArenaSaveTeamInfo, Team([(10001, 1, 0)], Slots((0, 1001, 1)), crowd[i]));
        // Players and gangs on the same cups, on either side of a player and at the band's edges.
        int[] cups = [800, 800, 812, 950, 650, 2300, 962, 662, 2300, 800, 1700, 0];
        // Twelve scores spread over 24 players give each score position to two of them. 650 lies
        // exactly 150 below 800, and 962 exactly 150 above 812, which is the greatest distance
        // that still counts as near.
        for (var i = 0; i < crowd.Count; i++)
            Arrange($"UPDATE arena_players SET cups = {cups[i % cups.Length]} WHERE uid = '{crowd[i].Uid}'");
        // The order of the three updates matters, because their sets of gangs overlap and the last
        // one wins. An id divisible by both 13 and 9 ends at 812, and one divisible by both 9 and
        // 11 ends at 2300.
        Arrange("UPDATE arena_players SET cups = 790 WHERE uid IS NULL AND id % 13 = 0");
        Arrange("UPDATE arena_players SET cups = 812 WHERE uid IS NULL AND id % 9 = 0");
        Arrange("UPDATE arena_players SET cups = 2300 WHERE uid IS NULL AND id % 11 = 0");
        // One snapshot, taken after all the writes, serves as the reference for every player
        // below. The loop sends requests that look but do not fight, so the snapshot stays true.
        var all = Everyone();

        foreach (var me in crowd)
        {
            var own = all.Single(record => record.Uid == me.Uid);
            var entry = Enter(me);
            // A player at 2200 cups or more is ranked among the masters of all regions; below that
            // the rank counts within the player's own region.
            var ranking = own.Cups >= MasterCups ? Masters(all) : InRegion(all, own.Region);
            Assert.Equal(ranking.IndexOf(own) + 1, entry.RankNum);

            var byCups = all.Where(rival => rival.HasTeam && rival != own)
                .OrderBy(rival => Math.Abs(rival.Cups - own.Cups))
                .ThenBy(rival => rival.Id)
                .ToList();
            // Without a saved team there is no power to match, so such a player's pool is filled
            // by cups alone.
            var matched = own.HasTeam ? GangsNearestInPower(all, own.Power) : [];
            // Builds the pool in three layers: players within 150 cups, then the gangs matched by
            // power, then anyone by nearness in cups. Distinct keeps the first appearance, so a
            // rival from an earlier layer is not listed again. With 3 matched gangs and 5 near
            // players, the last layer fills the 4 places that remain.
            var expected = byCups
                .Where(rival => rival.Uid is not null && Math.Abs(rival.Cups - own.Cups) <= 150)
                .Take(12 - matched.Count)
                .Concat(matched)
                .Concat(byCups)
                .Distinct()
                .Take(12);
            var pool = Pool(me);
            Assert.Equal(expected.Select(rival => $"{rival.Id}"), pool.Select(row => row.PlayerID));
            foreach (var row in pool)
            {
                var rival = all.Single(record => $"{record.Id}" == row.PlayerID);
                // A rival's rank comes from the list that the rival belongs to, which may be the
                // masters or another region than the one of the player who is looking.
                var theirs = rival.Cups >= MasterCups ? Masters(all) : InRegion(all, rival.Region);
                Assert.Equal(theirs.IndexOf(rival) + 1, row.RankNum);
            }
        }
        Assert.Equal(
            InRegion(all, 1).Select(record => $"{record.Id}"),
            WholeRanking(crowd[0], type: 1).Select(row => row.PlayerID)
        );
        Assert.Equal(
            Masters(all).Select(record => $"{record.Id}"),
            WholeRanking(crowd[0], type: 2).Select(row => row.PlayerID)
        );
    }

    [SkippableFact]
    public void A_ranking_stops_at_its_thousandth_row_while_a_rank_beyond_it_is_still_counted()
    {
        var me = server.Join();
        // The recursive query counts from 1 to 1100 and inserts that many records in one statement
        // that both engines accept. Their cups run from 2201 to 2500 and repeat, so there are ties
        // among them, and region 0 places them in every region.
        Arrange(
            """
            WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 1100)
            INSERT INTO arena_players (id, name, icon, region, cups, joined_at)
            SELECT 90000000 + i, 'gang ' || i, 'head', 0, 2201 + i % 300, 0 FROM n
            """
        );
        // At exactly 2200 the player is still a master but stands below all 1100 new records,
        // which puts its rank past the thousandth row.
        Arrange($"UPDATE arena_players SET cups = {MasterCups} WHERE uid = '{me.Uid}'");
        var masters = Masters(Everyone());

        var rows = WholeRanking(me, type: 2);
        Assert.Equal(masters.Take(1000).Select(record => $"{record.Id}"), rows.Select(row => row.PlayerID));
        Assert.Equal(Enumerable.Range(1, 1000), rows.Select(row => row.RankNum));
        // A page of 100 from index 950 is cut to the 50 rows before the limit. Starting at 1000 is
        // still a valid request and returns no rows, which is also the reply on which WholeRanking
        // stops.
        var tail = RankPage(me, type: 2, index: 950);
        var beyond = RankPage(me, type: 2, index: 1000);
        Assert.Equal(
            (ErrorCode.Success, 50, ErrorCode.Success, 0),
            (tail.ErrorCode, tail.RankList.Count, beyond.ErrorCode, beyond.RankList.Count)
        );
        var entry = Enter(me);
        Assert.True(entry.RankNum > 1000);
        Assert.Equal(masters.FindIndex(record => record.Uid == me.Uid) + 1, entry.RankNum);
    }

    /// <summary>
    /// More cups come first, and the lower id wins a tie. The server's ranking is compared row by
    /// row, so this second key is part of the rule.
    /// </summary>
    private static List<Record> Masters(List<Record> all) =>
        [
            .. all.Where(record => record.Cups >= MasterCups)
                .OrderByDescending(record => record.Cups)
                .ThenBy(record => record.Id),
        ];

    /// <summary>
    /// A record of region 0 belongs to every region's ranking, next to those of the region asked
    /// for. The order is the same as among the masters.
    /// </summary>
    private static List<Record> InRegion(List<Record> all, int region) =>
        [
            .. all.Where(record => record.Region == 0 || record.Region == region)
                .OrderByDescending(record => record.Cups)
                .ThenBy(record => record.Id),
        ];

    /// <summary>Every arena record as stored, read apart from the servers.</summary>
    private List<Record> Everyone()
    {
        using var connection = server.Connect();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, uid, region, cups, team IS NOT NULL, power FROM arena_players";
        using var reader = command.ExecuteReader();
        List<Record> all = [];
        // Converts each column because the engines return different types: the test for a team,
        // for one, comes back as a boolean or as a number. A missing uid arrives as DBNull, which
        // the cast turns into null.
        while (reader.Read())
            all.Add(
                new(
                    Convert.ToInt64(reader[0]),
                    reader[1] as string,
                    Convert.ToInt32(reader[2]),
                    Convert.ToInt32(reader[3]),
                    Convert.ToBoolean(reader[4]),
                    Convert.ToInt32(reader[5])
                )
            );
        return all;
    }

    /// <summary>
    /// Changes rows directly in the database that the servers share, without going through a route,
    /// so no rule of the game is applied to what it writes.
    /// </summary>
    private void Arrange(string statement)
    {
        using var connection = server.Connect();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns the reply unchecked, so that a test can look at a refusal as well as at a short or
    /// empty page.
    /// </summary>
    private ArenaRankInfoResponse RankPage(CommonRequest me, int type, int index, int length = 100) =>
        server.Send<ArenaRankInfoResponse>(
            RouterMap.ArenaRankInfo,
            new ArenaRankInfoRequest
            {
                CommonRequest = me,
                Type = type,
                Index = index,
                Length = length,
            }
        );

    /// <summary>
    /// Uid is null for a gang of the house. Records compare by value, and the distinct Id keeps two
    /// of them from being equal, so IndexOf finds the right one in a ranking.
    /// </summary>
    private sealed record Record(long Id, string? Uid, int Region, int Cups, bool HasTeam, int Power);

    /// <summary>
    /// Checks a team against the shipped tables by the limits that the refusal theory tests: at
    /// most 4 hero slots, 1 to 32 soldier slots and at least one soldier. Slots with id 0 are empty
    /// and are skipped in the closer checks.
    /// </summary>
    private static void AssertFieldable(ArenaGetTeamInfoResponse team)
    {
        Assert.InRange(team.HeroList.Count, 0, 4);
        Assert.InRange(team.SoldierList.Count, 1, 32);
        Assert.Contains(team.SoldierList, soldier => soldier.Id != 0);
        foreach (var soldier in team.SoldierList.Where(soldier => soldier.Id != 0))
        {
            var row = Tables.Soldier[soldier.Id];
            Assert.True(row.IsOnline && soldier.Id < 2000, $"soldier {soldier.Id}");
            // Level 1 is accepted without a table row; any higher level must have one in the
            // upgrade track that the soldier's row names.
            Assert.True(
                soldier.Level == 1
                    || Tables.SoldierLevelUp.Rows.Any(level =>
                        level.RelateId == row.LevelUp && level.Level == soldier.Level
                    ),
                $"soldier {soldier.Id} at {soldier.Level}"
            );
        }
        var heroes = team.HeroList.Where(hero => hero.Id != 0).ToList();
        Assert.Equal(heroes.Count, heroes.DistinctBy(hero => hero.Id).Count());
        foreach (var hero in heroes)
        {
            var row = Tables.Hero[hero.Id];
            // The bound shuts out ids such as 20001 and 30001, which the refusal theory sends as
            // an area boss and a story rider.
            Assert.True(row.IsOnline && hero.Id < 20000, $"hero {hero.Id}");
            // The hero's star track must contain a step for its level.
            Assert.Contains(Tables.HeroStarUp.Rows, step => step.Code == row.StarUp && step.Level == hero.Level);
        }
    }

    /// <summary>
    /// The three house gangs nearest a power as the pool offers them: two at or under it and one over, the nearer and
    /// then the older first, a side short of gangs leaving its places to the other.
    /// </summary>
    private static List<Record> GangsNearestInPower(List<Record> all, int power)
    {
        var gangs = all.Where(rival => rival.Uid is null && rival.HasTeam).ToList();
        var under = gangs
            .Where(gang => gang.Power <= power)
            .OrderBy(gang => power - gang.Power)
            .ThenBy(gang => gang.Id);
        var over = gangs.Where(gang => gang.Power > power).OrderBy(gang => gang.Power - power).ThenBy(gang => gang.Id);
        // With at least one stronger gang, two come from below: max(2, 3 - 1) = 2. With none
        // stronger, all three do: max(2, 3 - 0) = 3. With a single weaker gang the minimum is 1,
        // and two stronger ones fill the rest.
        var fromUnder = Math.Min(under.Count(), Math.Max(2, 3 - over.Count()));
        // Both sides are merged and sorted again by distance, so the stronger gang may stand at
        // any of the three places.
        return
        [
            .. under
                .Take(fromUnder)
                .Concat(over.Take(3 - fromUnder))
                .OrderBy(gang => Math.Abs(gang.Power - power))
                .ThenBy(gang => gang.Id),
        ];
    }

    /// <summary>
    /// Takes the last tier whose threshold has been reached, which relies on the rows standing in
    /// ascending order of cups. If no row fits, Last throws.
    /// </summary>
    private static int Tier(int cups) => Tables.ArenaLevel.Rows.Last(tier => tier.CupNum <= cups).Level;

    /// <summary>A defence that <see cref="Strong"/> beats and <see cref="Weak"/> does not, whatever the seed.</summary>
    private ArenaSaveTeamInfoRequest Defence(CommonRequest me) =>
        Team([(10001, 3, 0)], Slots([.. Enumerable.Range(0, 4).Select(slot => (slot, 1001, 3))]), me);

    /// <summary>
    /// One hero and 16 soldiers at level 9, against the one hero and 4 soldiers at level 3 in
    /// Defence. The wide margin is what lets the tests expect a win under any seed.
    /// </summary>
    private ArenaSaveTeamInfoRequest Strong(CommonRequest me) =>
        Team([(10002, 9, 0)], Slots([.. Enumerable.Range(0, 16).Select(slot => (slot, 1001, 9))]), me);

    /// <summary>
    /// A single soldier at level 1 and no hero, which is still a team that the server accepts.
    /// </summary>
    private ArenaSaveTeamInfoRequest Weak(CommonRequest me) => Team([], Slots((0, 1001, 1)), me);

    /// <summary>
    /// Builds a full row of 32 slots and overwrites the ones named, so Slots() with no arguments is
    /// a team of empty slots. A slot number outside 0 to 31 throws, and the later entry wins if a
    /// slot is named twice.
    /// </summary>
    private static SingleSoldier[] Slots(params (int Slot, int Id, int Level)[] filled)
    {
        var slots = Enumerable.Range(0, 32).Select(_ => new SingleSoldier()).ToArray();
        foreach (var (slot, id, level) in filled)
            slots[slot] = new SingleSoldier { Id = id, Level = level };
        return slots;
    }

    /// <summary>
    /// Without an account given, this logs in as the default player and uses its Uid, which costs a
    /// request and suits tests that joined without a name. Tests with named players must pass
    /// theirs, or the team is sent for the wrong one.
    /// </summary>
    private ArenaSaveTeamInfoRequest Team(
        (int Id, int Level, int Star)[] heroes,
        SingleSoldier[] soldiers,
        CommonRequest? me = null,
        int power = 1000
    ) =>
        new()
        {
            CommonRequest = me ?? new CommonRequest { Uid = server.Login().Player.Uid },
            FightingCapacity = power,
            HeroList =
            {
                heroes.Select(hero => new SingleHero
                {
                    Id = hero.Id,
                    Level = hero.Level,
                    Star = hero.Star,
                }),
            },
            SoldierList = { soldiers },
        };

    private ArenaEnterResponse Enter(CommonRequest me) => server.Send<ArenaEnterResponse>(RouterMap.ArenaEnter, me);

    /// <summary>
    /// Keeps the server's order, which several tests compare place by place, and fails at once if
    /// the request is refused.
    /// </summary>
    private List<ArenaRank> Pool(CommonRequest me)
    {
        var reply = server.Send<ArenaChallengeInfoResponse>(RouterMap.ArenaChallengeInfo, me);
        Assert.Equal(ErrorCode.Success, reply.ErrorCode);
        return [.. reply.InfoList];
    }

    /// <summary>
    /// The log comes newest first. Reading it has an effect: a player's first look starts the hours
    /// in which the house may raid, so a test that moves the clock must mind when it calls this.
    /// </summary>
    private List<ArenaRecord> Records(CommonRequest me) =>
        [.. server.Send<ArenaRecordInfoResponse>(RouterMap.ArenaRecordInfo, me).RecordList];

    /// <summary>
    /// Uses the same route as a challenge but sends no formation. A call that names neither a
    /// player nor an account is refused with ErrorLostParam.
    /// </summary>
    private ArenaGetTeamInfoResponse TeamOf(CommonRequest me, string playerId = "", string uid = "") =>
        server.Send<ArenaGetTeamInfoResponse>(
            RouterMap.ArenaGetTeamInfo,
            new ArenaGetTeamInfoRequest
            {
                CommonRequest = me,
                PlayerId = playerId,
                Uid = uid,
            }
        );

    /// <summary>A challenge with a formation of the player's, a plain one unless given.</summary>
    private ArenaGetTeamInfoResponse Challenge(
        CommonRequest me,
        string playerId,
        ArenaSaveTeamInfoRequest? formation = null
    ) =>
        server.Send<ArenaGetTeamInfoResponse>(
            RouterMap.ArenaGetTeamInfo,
            ChallengeOf(me, playerId, formation ?? Team([(10002, 1, 0)], Slots((0, 1001, 1)), me))
        );

    /// <summary>
    /// Takes the heroes and soldiers from a save request and leaves its fighting power behind, so
    /// the power passed to Team has no effect on a challenge.
    /// </summary>
    private static ArenaGetTeamInfoRequest ChallengeOf(
        CommonRequest me,
        string playerId,
        ArenaSaveTeamInfoRequest formation
    ) =>
        new()
        {
            CommonRequest = me,
            PlayerId = playerId,
            HeroList = { formation.HeroList },
            SoldierList = { formation.SoldierList },
        };

    /// <summary>
    /// Reports what the game claims about a fight. The reply holds what the server settled, so
    /// tests compare its IsWin with the one passed in.
    /// </summary>
    private ArenaEndBattleResponse End(
        CommonRequest me,
        string playerId,
        bool isWin,
        long fight,
        bool isLeft = false
    ) =>
        server.Send<ArenaEndBattleResponse>(
            RouterMap.ArenaEndBattle,
            new ArenaEndBattleRequest
            {
                CommonRequest = me,
                PlayerId = playerId,
                IsWin = isWin,
                FightId = fight,
                IsLeft = isLeft,
            }
        );

    private List<ArenaReward> Rewards(CommonRequest me) =>
        [.. server.Send<ArenaRewardInfoResponse>(RouterMap.ArenaRewardInfo, me).RewardList];

    private ErrorCode Rename(CommonRequest me, string name) =>
        server
            .Send<ArenaSaveNameResponse>(
                RouterMap.ArenaSaveName,
                new ArenaSaveNameRequest { CommonRequest = me, PlayerName = name }
            )
            .ErrorCode;

    /// <summary>
    /// Reads pages of 100 until an empty one comes, using the number of rows collected so far as
    /// the next index. A ranking of 1000 rows therefore takes 11 requests. A refused page fails the
    /// test instead of ending the list early.
    /// </summary>
    private List<ArenaRank> WholeRanking(CommonRequest me, int type, Uri? at = null)
    {
        List<ArenaRank> rows = [];
        while (true)
        {
            var page = SendAt<ArenaRankInfoResponse>(
                at ?? server.Address,
                RouterMap.ArenaRankInfo,
                new ArenaRankInfoRequest
                {
                    CommonRequest = me,
                    Type = type,
                    Index = rows.Count,
                    Length = 100,
                },
                me
            );
            Assert.Equal(ErrorCode.Success, page.ErrorCode);
            if (page.RankList.Count == 0)
                return rows;
            rows.AddRange(page.RankList);
        }
    }

    /// <summary>Sends a request to another server with the secret of the account that it names.</summary>
    private T SendAt<T>(Uri address, RouterMap route, IMessage request, CommonRequest me)
        where T : IMessage<T>, new()
    {
        // The request is enciphered with the first server's cipher and the reply opened with the
        // same one, so both servers must share it. The secret is looked up by the Uid in me, which
        // has to be the account named inside the request.
        var body = Wire.PackRequest(route, request.ToByteArray(), server.Cipher);
        var (_, reply, _) = server.Post(Wire.RequestPath, body, server.TrySecretOf(me.Uid), address: address);
        return Wire.UnpackReply<T>(reply, server.Cipher);
    }
}
