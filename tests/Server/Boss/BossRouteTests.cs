/*
 * Drives the boss's challenge by requests and checks that the damage counted comes from the
 * server's own replay. A test builds a formation, begins a challenge, and ends it with a report
 * that may be false; Enter then reads back what the server counted. Replayed works out the
 * expected damage from the seed and pool health in the answer to the beginning. The two nested
 * classes inherit the tests, which therefore run on SQLite and on PostgreSQL.
 */
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Protocol;
using RacketRoad.Server.Boss;

namespace RacketRoad.Tests.Server.Boss;

/// <summary>The boss's challenge through a game's eyes: real requests to a real server on each engine.</summary>
public abstract class BossRouteTests(Engine engine) : IDisposable
{
    /// <summary>The pool that a round brings, as the world-boss rules have it.</summary>
    private const long PoolHp = 2_000_000_000;

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// xUnit makes a new instance for each test, so each has a server and database of its own. The
    /// monitoring port that was taken is read back from MonitoringAddress.
    /// </summary>
    private readonly TestServer server = new(engine, options => options with { MonitoringPort = 0 });

    public void Dispose() => server.Dispose();

    public sealed class OnSqlite() : BossRouteTests(Engine.Sqlite);

    public sealed class OnPostgres() : BossRouteTests(Engine.Postgres);

    [SkippableFact]
    public void The_damage_counted_is_the_servers_replay_of_the_fight_whatever_the_report_claims()
    {
        var me = server.Join();
        var formation = Formation(me, squads: 6, level: 3);
        var begun = server.Send<BossBeginChallengeResponse>(RouterMap.BossBeginChallenge, formation);
        Assert.Equal(ErrorCode.Success, begun.ErrorCode);
        Assert.InRange(begun.PoolHealth, 0.5f, 1);

        var fought = Replayed(formation, begun);
        // Without this, a fight that did nothing would let the comparison below pass as 0 against
        // 0.
        Assert.True(fought > 0, "the fight dealt no damage");
        // The claim is as high as the field allows; the report is accepted, yet the replay's
        // damage is what gets counted.
        Assert.Equal(ErrorCode.Success, End(me, begun, int.MaxValue));
        Assert.Equal(fought, (long)Enter(me).MyDamageValue);
        // The ranking shows the hero of the formation that the fight was fought with, not the one the report names.
        Assert.Equal((10002, 3), (Enter(me).UsedHeroId, Enter(me).UsedHeroLevel));
        // The false claim is kept beside the true damage, which makes this fight the one mismatch.
        Assert.Equal(1L, Number("SELECT count(*) FROM boss_fights WHERE reported_damage <> damage"));

        // A report of the fight's own damage is no mismatch; the round adds both fights' damage.
        begun = server.Send<BossBeginChallengeResponse>(RouterMap.BossBeginChallenge, formation);
        var second = Replayed(formation, begun);
        Assert.Equal(ErrorCode.Success, End(me, begun, (int)second));
        Assert.Equal(fought + second, (long)Enter(me).MyDamageValue);
        Assert.Equal(1L, Number("SELECT count(*) FROM boss_fights WHERE reported_damage <> damage"));

        // Both replays are timed beside the arena's, under their own kind; the claim alone is a mismatch.
        var counts = Http.GetStringAsync(new Uri(new Uri(server.Server.MonitoringAddress!), "/metrics")).Result;
        Assert.Contains("racketroad_replay_cpu_seconds_count{kind=\"boss\",route=\"BossEndChallenge\"} 2", counts);
        Assert.Contains("racketroad_boss_damage_mismatches_total 1", counts);
    }

    [SkippableFact]
    public void A_fallen_boss_takes_no_challenge_and_a_fight_begun_before_counts_nothing_past_it()
    {
        var me = server.Join("standing");
        var late = server.Join("late");
        var formation = Formation(me, squads: 2, level: 2);
        var begun = server.Send<BossBeginChallengeResponse>(RouterMap.BossBeginChallenge, formation);
        // The row stored below must belong to the running round to count against its pool.
        var round = Enter(me).RoundNum;
        // One stored entry worth the whole pool of 2,000,000,000 fells the boss without a fight,
        // while the challenge begun above is still open.
        server.Stored(
            $"INSERT INTO boss_entries (uid, round, damage, best_fight, hero_id, hero_level) "
                + $"VALUES ('{late.Uid}', {round}, {PoolHp}, {PoolHp}, 10002, 1)"
        );
        Assert.Equal(0, Enter(me).HpPercent);

        var refused = Formation(late, squads: 2, level: 2);
        Assert.Equal(ErrorCode.ErrorBossHpNull, server.CodeOf(RouterMap.BossBeginChallenge, refused));
        // Beginning a fight took one of the three attempts from the first player; the refusal took
        // none from the second.
        Assert.Equal((2, 3), (Enter(me).LeftTimes, Enter(late).LeftTimes));
        // The late report is answered with success, but there is no pool left for its damage to
        // count against.
        Assert.Equal(ErrorCode.Success, End(me, begun, 50_000));
        Assert.Equal(0, Enter(me).MyDamageValue);
    }

    [SkippableFact]
    public void A_formation_whose_trucks_no_board_lays_out_is_refused()
    {
        var me = server.Join();
        var forms = Formation(me, squads: 2, level: 2);
        // Formation has already put in 32 forms, so these 33 more make 65 for 32 soldier slots.
        forms.SoldierForms.Add(Enumerable.Repeat(0, forms.SoldierList.Count + 1));
        var trucks = Formation(me, squads: 2, level: 2);
        // Five more locks after the four of Formation make nine, for four hero seats.
        trucks.LockedTrucks.Add([false, false, false, false, true]);
        var unknown = Formation(me, squads: 2, level: 2);
        unknown.SoldierForms.Add(987654);

        foreach (var formation in (BossBeginChallengeRequest[])[forms, trucks, unknown])
            Assert.Equal(ErrorCode.ErrorParamValue, server.CodeOf(RouterMap.BossBeginChallenge, formation));
        // None of the three refusals cost an attempt.
        Assert.Equal(3, Enter(me).LeftTimes);
    }

    /// <summary>A hero in the first seat and that many squads of one soldier, the rest of the slots empty.</summary>
    private static BossBeginChallengeRequest Formation(CommonRequest me, int squads, int level)
    {
        // Builds four hero seats, the first one filled, and 32 soldier slots with a form for each;
        // the last two trucks are locked. The tests spoil this layout by adding to it.
        var formation = new BossBeginChallengeRequest { CommonRequest = me };
        formation.HeroList.Add(new SingleHero { Id = 10002, Level = level });
        formation.HeroList.Add([new SingleHero(), new SingleHero(), new SingleHero()]);
        for (var slot = 0; slot < 32; slot++)
        {
            formation.SoldierList.Add(
                slot < squads ? new SingleSoldier { Id = 1001, Level = level } : new SingleSoldier()
            );
            formation.SoldierForms.Add(0);
        }
        formation.LockedTrucks.Add([false, false, true, true]);
        return formation;
    }

    private static long Replayed(BossBeginChallengeRequest formation, BossBeginChallengeResponse begun)
    {
        // The replay reads its tables from TableSet.Current, so the shipped ones are put in for
        // its length. The finally block restores the former set even if the replay throws, or
        // later code would run on the wrong tables.
        var outer = TableSet.Current;
        TableSet.Current = ConfigManager.Shipped;
        try
        {
            return BossReplay.Fight(BossFormation.TeamOf(formation), begun.PoolHealth, begun.Seed, []).Damage;
        }
        finally
        {
            TableSet.Current = outer;
        }
    }

    /// <summary>
    /// Reports a hero that is not in the formation, 10003 at level 99, so that a server which
    /// believed the report would be found out.
    /// </summary>
    private ErrorCode End(CommonRequest me, BossBeginChallengeResponse begun, int damage) =>
        server.CodeOf(
            RouterMap.BossEndChallenge,
            new BossEndChallengeRequest
            {
                CommonRequest = me,
                Damage = damage,
                HeroId = 10003,
                HeroLevel = 99,
                FightId = begun.FightId,
            }
        );

    private BossEnterResponse Enter(CommonRequest me) => server.Send<BossEnterResponse>(RouterMap.BossEnter, me);

    /// <summary>
    /// Convert accepts whatever number type the engine's driver returns for the query.
    /// </summary>
    private long Number(string query) => Convert.ToInt64(server.Stored(query));
}
