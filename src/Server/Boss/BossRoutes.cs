using System.Security.Cryptography;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Server.Events;

namespace RacketRoad.Server.Boss;

/// <summary>
/// The world boss: the round and the player's part in it, the challenge from its beginning to its report, the damage
/// ranking, the log of past rounds with their rewards, and the exchange shop's limits.
/// </summary>
internal static class BossRoutes
{
    public static void Map(Router router, BossHouse boss)
    {
        router.Map(Routes.BossEnter, (call, _) => Enter(call, boss));
        router.Map(Routes.BossBeginChallenge, (call, request) => Begin(call, request, boss));
        router.MapWorked(
            Routes.BossEndChallenge,
            (call, request) => Replay(call, request, boss, router.Metrics),
            replay => replay(),
            (call, request, replayed) => End(call, request, replayed, boss, router.Metrics)
        );
        router.Map(Routes.BossRankInfo, (call, _) => Ranking(call, boss));
        router.Map(Routes.BossRewardInfo, (call, _) => Log(call, boss));
        router.Map(Routes.BossGetReward, (call, request) => Claim(call, request, boss));
        router.Map(Routes.BossGetExchangeItem, (call, _) => Offer(call, boss));
        router.Map(Routes.BossExchangeItem, (call, request) => Exchange(call, request, boss));
    }

    private static BossEnterResponse Enter(Call call, BossHouse boss)
    {
        var round = boss.Rounds.At(call.Now);
        var entry = call.Db.Entry(call.Uid, round.Id);
        return new BossEnterResponse
        {
            RoundNum = round.Id,
            StartTime = round.Start,
            EndTime = round.End,
            BossId = BossRules.BossId,
            HpPercent = (float)((double)boss.HpLeft(call.Db, round, call.Now) / boss.Rules.PoolHp),
            MyDamageValue = Clamp(entry?.Damage ?? 0),
            MyRankNum = boss.RankOf(call.Db, entry, round, call.Now),
            LeftTimes = call.Db.Tickets(call.Uid).On(call.Now).Left(boss.Rules),
            UsedHeroId = entry?.HeroId ?? 0,
            UsedHeroLevel = entry?.HeroLevel ?? 0,
        };
    }

    /// <summary>
    /// A challenge begins: the formation is committed and the ticket spent now, so that a fight abandoned as it goes
    /// badly costs its ticket too, and the seed exists only from now, so that no formation can be tried against it
    /// first. A challenge left unreported is settled at nothing.
    /// </summary>
    private static BossBeginChallengeResponse Begin(Call call, BossBeginChallengeRequest request, BossHouse boss)
    {
        boss.Teams.Check(request.HeroList, request.SoldierList);
        BossFormation.Check(request, boss.Tables);
        var round = boss.Rounds.At(call.Now);
        if (call.Db.OpenFight(call.Uid) is { } left)
            call.Db.SettleFight(left, reported: null, counted: 0, evades: null, call.Now);
        var hpLeft = boss.HpLeft(call.Db, round, call.Now);
        Refusal.Unless(hpLeft > 0, ErrorCode.ErrorBossHpNull);
        var tickets = call.Db.Tickets(call.Uid).On(call.Now);
        Refusal.Unless(tickets.Left(boss.Rules) > 0, ErrorCode.ErrorBossLefttimesNull);
        tickets = tickets with { Spent = tickets.Spent + 1 };
        call.Db.SetTickets(call.Uid, tickets);

        var seed = RandomNumberGenerator.GetInt32(int.MaxValue);
        var pool = (hpLeft, boss.Rules.PoolHp);
        return new BossBeginChallengeResponse
        {
            FightId = call.Db.BeginFight(call.Uid, round.Id, seed, request, pool, call.Now),
            Seed = seed,
            LeftTimes = tickets.Left(boss.Rules),
            PoolHealth = BossFormation.Health(pool.hpLeft, pool.PoolHp),
        };
    }

    /// <summary>
    /// The report of the player's open challenge, named by its id, and the server's replay of that fight from what its
    /// beginning kept and the report's evades, to be fought with no transaction open. A report that no ticket began, or
    /// whose evades no fight could hold, is refused. A report sent again, whose answer the game never got, is answered
    /// as the first was when its fight was counted, and adds nothing; one whose fight was settled unreported, as the
    /// next challenge settles it, is refused: the game pays a fight's honour only on success.
    /// </summary>
    private static Func<(long FightId, BossReplayResult? Fought)> Replay(
        Call call,
        BossEndChallengeRequest request,
        BossHouse boss,
        ServerMetrics? metrics
    )
    {
        // A fight open no more is not fought again: the end answers it as counted before, or refuses it.
        if (call.Db.OpenFight(call.Uid) is not { } fight || fight.Id != request.FightId)
            return () => (request.FightId, null);
        Refusal.Unless(BossDamage.AreSound(request.Evades), ErrorCode.ErrorParamValue);
        return () => (fight.Id, BossDamage.Of(fight, request, boss.Tables, metrics));
    }

    /// <summary>
    /// Settles the challenge that was replayed, if it is still open: the replay's damage counts towards the round that
    /// it began in, up to the hit points left, so the pool never goes below nothing; the damage reported is only kept
    /// and compared. The hero that the ranking shows is the replay's, as other players see it.
    /// </summary>
    private static BossEndChallengeResponse End(
        Call call,
        BossEndChallengeRequest request,
        (long FightId, BossReplayResult? Fought) replayed,
        BossHouse boss,
        ServerMetrics? metrics
    )
    {
        var fight = call.Db.OpenFight(call.Uid);
        // The same report, counted meanwhile by a copy of it that came first, is answered as that copy was.
        if (replayed.Fought is not { } fought || fight?.Id != replayed.FightId)
            return AnsweredBefore(call, replayed.FightId);
        var round = boss.Rounds.At(fight.StartedAt);
        var counted = Math.Min(fought.Damage, boss.HpLeft(call.Db, round, call.Now));
        var evades = request.Evades ?? new BossEvades();
        if (!call.Db.SettleFight(fight, request.Damage, counted, evades, call.Now))
            return AnsweredBefore(call, fight.Id);
        // The game reports its damage as a 32-bit number, capped.
        if (Math.Min(fought.Damage, int.MaxValue) != request.Damage)
        {
            metrics?.BossDamageMismatches.Inc();
            boss.Log(
                $"Boss fight {fight.Id} (round {round.Id}, player {call.Uid}, seed {fight.Seed}): the game reported {request.Damage} damage, the replay {fought.Damage}."
            );
        }
        if (counted > 0)
            call.Db.AddDamage(call.Uid, round.Id, counted, fought.HeroId, fought.HeroLevel);
        return new BossEndChallengeResponse();
    }

    /// <summary>A report of a fight that is open no more: counted already if a report settled it, else refused.</summary>
    private static BossEndChallengeResponse AnsweredBefore(Call call, long fightId)
    {
        Refusal.Unless(call.Db.WasReported(call.Uid, fightId), ErrorCode.ErrorBossLefttimesNull);
        return new BossEndChallengeResponse();
    }

    /// <summary>The round's ranking so far, players and the house's crews together, best first.</summary>
    private static BossRankInfoResponse Ranking(Call call, BossHouse boss)
    {
        var round = boss.Rounds.At(call.Now);
        var rows = boss.Rules.RankRows;
        var players = call
            .Db.TopPlayers(round.Id, rows)
            .Select(player =>
                (
                    player.Entry.Damage,
                    Row: new BossRank
                    {
                        PlayerID = $"{player.NumId}",
                        PlayerName = player.Name,
                        PlayerIcon = player.Icon,
                        DamageValue = Clamp(player.Entry.Damage),
                        UsedHeroId = player.Entry.HeroId,
                        UsedHeroLevel = player.Entry.HeroLevel,
                    }
                )
            );
        var crews = boss
            .Bots.At(round.Id, round.Start, call.Now)
            .Where(crew => crew.Damage > 0)
            .Select(crew =>
                (
                    crew.Damage,
                    Row: new BossRank
                    {
                        PlayerID = crew.PlayerId,
                        PlayerName = crew.Name,
                        PlayerIcon = "head",
                        DamageValue = Clamp(crew.Damage),
                        UsedHeroId = crew.HeroId,
                        UsedHeroLevel = crew.HeroLevel,
                    }
                )
            );
        // Of a player and a crew with as much damage, the player ranks first, as a player's rank counts it.
        var ranked = players.Concat(crews).OrderByDescending(row => row.Damage).Take(rows).ToList();
        for (var place = 0; place < ranked.Count; place++)
            ranked[place].Row.RankNum = place + 1;
        return new BossRankInfoResponse { RankList = { ranked.Select(row => row.Row) } };
    }

    /// <summary>The past rounds that the player fought in, oldest first, with the final rank of each.</summary>
    private static BossRewardInfoResponse Log(Call call, BossHouse boss)
    {
        var current = boss.Rounds.At(call.Now);
        return new BossRewardInfoResponse
        {
            RewardList =
            {
                call.Db.PastEntries(call.Uid, current.Id).Select(entry => Reward(call.Db, boss, entry, entry.Claimed)),
            },
        };
    }

    /// <summary>
    /// Claims a past round's reward once. The server only records the claim; the game grants the tier of the rank.
    /// </summary>
    private static BossGetRewardResponse Claim(Call call, BossGetRewardRequest request, BossHouse boss)
    {
        var current = boss.Rounds.At(call.Now);
        Refusal.Unless(request.RoundNum > 0 && request.RoundNum < current.Id, ErrorCode.ErrorBossRewardNot);
        var entry = call.Db.Entry(call.Uid, request.RoundNum);
        Refusal.Unless(entry is { Damage: > 0 }, ErrorCode.ErrorBossRewardNot);
        Refusal.Unless(call.Db.Claim(call.Uid, request.RoundNum), ErrorCode.ErrorBossRewardIsClaimed);
        return new BossGetRewardResponse { Reward = Reward(call.Db, boss, entry!, claimed: true) };
    }

    private static BossReward Reward(Transaction db, BossHouse boss, BossEntry entry, bool claimed)
    {
        var round = RoundOf(boss, entry.Round);
        return new BossReward
        {
            RoundNum = entry.Round,
            RankNum = boss.RankOf(db, entry, round, round.End),
            IsClaimed = claimed,
            StartTime = round.Start,
            EndTime = round.End,
        };
    }

    private static BossGetExchangeItemResponse Offer(Call call, BossHouse boss)
    {
        var round = boss.Rounds.At(call.Now);
        var bought = call.Db.Exchanged(call.Uid, round.Id);
        return new BossGetExchangeItemResponse
        {
            DataList = { boss.Offer.Select(row => Row(row, bought.GetValueOrDefault(row.ID))) },
        };
    }

    /// <summary>
    /// Counts one purchase of a row within the round's limit. The honour is the game's to take, as it is the game's
    /// economy; the server holds it to the limits.
    /// </summary>
    private static BossExchangeItemResponse Exchange(Call call, BossExchangeItemRequest request, BossHouse boss)
    {
        var row = boss.Offer.FirstOrDefault(offer => offer.ID == request.ExchangeId);
        Refusal.Unless(row is not null, ErrorCode.ErrorBossExchangeItemNot);
        var round = boss.Rounds.At(call.Now);
        Refusal.Unless(call.Db.Exchange(call.Uid, round.Id, row!.ID, row.ExchangeMax), ErrorCode.ErrorBossExchangeMax);
        return new BossExchangeItemResponse
        {
            Data = Row(row, call.Db.Exchanged(call.Uid, round.Id).GetValueOrDefault(row.ID)),
        };
    }

    private static ExchangeItemData Row(EntityData_WorldBossExchangeCfg row, int bought) =>
        new()
        {
            ExchangeId = row.ID,
            ItemId = row.ItemID,
            ItemNum = row.ItemNum,
            Cost = row.Cost,
            ExchangeMax = row.ExchangeMax,
            ExchangeCount = bought,
        };

    private static Season RoundOf(BossHouse boss, int round) =>
        boss.Rounds.At(boss.Rounds.At(0).Start + (round - 1) * boss.Rules.RoundSeconds);

    private static int Clamp(long damage) => (int)Math.Min(damage, int.MaxValue);
}
