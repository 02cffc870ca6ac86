/*
 * Checks the arena's data without its screens: tickets and their prices, cup levels, the count of
 * the opponent's men and the stored battle records. A last test covers the world boss's season
 * reward. The tests act on the shared ArenaData and WorldBossData instances and on the shipped
 * tables, and move the clock or restart the game where a rule depends on it.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features;

public sealed class ArenaModelTests : PlayerFixture
{
    private static ArenaData Arena => ArenaData.Instance;

    /// <summary>The server counts tickets by the arena's rules, so the game must sell and grant them by the same.</summary>
    [Fact]
    public void The_game_grants_tickets_by_the_figures_that_the_server_counts_them_by()
    {
        // Finds a rule's row by the number of its enum key, so the keys and the shipped rows must
        // stay in step.
        int Rule(ArenaRuleKey key) => ConfigManager.Shipped.ArenaRule[(int)key].Value;
        Assert.Equal(
            (Rule(ArenaRuleKey.FreeTickets), Rule(ArenaRuleKey.PassTickets), Rule(ArenaRuleKey.BoughtTickets)),
            (ConstValue.ArenaTicketMax, ArenaData.PremiumPassTickets, ArenaData.DailyExtraTickets)
        );
    }

    [Fact]
    public void Tickets_run_out_stay_out_over_a_restart_and_refill_the_next_day()
    {
        // Tries 25 times with 20 tickets in hand: DelTicketNum must succeed 20 times and then
        // refuse.
        Assert.Equal(20, Enumerable.Range(0, 25).Count(_ => Arena.DelTicketNum()));
        Restart();
        Assert.Equal(0, Arena.GetTicketNum());

        // The 3 added tickets do not carry over: the next day starts at 20, not 23.
        Arena.AddTicket(3);
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(20, Arena.GetTicketNum());

        List<int> prices = [];
        // Counts the purchases left down to 0 by hand and notes the price at each step, without
        // buying. The ten prices rise as fewer purchases remain.
        for (; Arena.AddTicketNum > 0; Arena.AddTicketNum--)
            prices.Add(Arena.ExtraTicketPrice);
        Assert.Equal([10, 10, 10, 20, 20, 30, 30, 40, 40, 50], prices);
    }

    /// <summary>
    /// Meeting a threshold is enough: 1000 cups are level 2, 999 still level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(999, 1)]
    [InlineData(1000, 2)]
    [InlineData(1_000_000, 8)]
    public void A_cup_count_reaches_the_last_level_whose_threshold_it_meets(int cups, int level) =>
        Assert.Equal(level, Arena.GetRankLvCfgByCup(cups)?.Level);

    [Fact]
    public void The_opponent_men_are_counted_per_soldier_leaving_out_heroes_and_empty_slots()
    {
        var (first, second) = (Tables.Soldier.Rows[0].ID, Tables.Soldier.Rows[1].ID);
        // A single slot shows how many men one squad of this kind counts for.
        Arena.RecordEnemyTeamMember(Team([SoldierData.Soldier(first)]));
        var squad = Arena.EnemyTeamMemberRecord[first];

        // Records again on purpose: the result is two squads and not three, so each call starts
        // its count afresh. The soldier with ID 0 is an empty slot.
        Arena.RecordEnemyTeamMember(
            Team([
                SoldierData.Soldier(first),
                SoldierData.Soldier(0),
                SoldierData.Soldier(first),
                SoldierData.Soldier(second),
            ])
        );

        Assert.Equal([first, second], Arena.EnemyTeamMemberRecord.Keys.Order());
        Assert.Equal(2 * squad, Arena.EnemyTeamMemberRecord[first]);

        // The hero has the ID of the first soldier, so counting heroes by mistake would raise that
        // soldier's number.
        ArenaTeamInfo Team(List<SoldierData> soldiers) => new([SoldierData.Hero(first)], soldiers);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("[]", 0)]
    [InlineData("""[{"Key":"p1","Value":1767225600},{"Key":"p2","Value":5}]""", 2)]
    [InlineData("{not a list", 0)]
    public void The_seen_battle_records_are_read_afresh_and_garbage_reads_as_none(string stored, int count)
    {
        // Stored text that is empty or cannot be parsed must give an empty record instead of an
        // exception.
        Settings.SetString(ArenaData.BattleRecordKey, stored);
        Assert.Equal(count, Arena.ArenaBattleRecord.Count);
    }

    [Fact]
    public void A_boss_round_pays_the_band_of_the_rank_and_nothing_to_the_unranked()
    {
        // Picks a band that covers a range of ranks, written as two numbers with a semicolon
        // between them; the second one is claimed below.
        var band = Tables.WorldBossReward.Rows.First(row => row.Rank.Contains(';'));
        var before = band.Rewards.ToDictionary(reward => reward.Key, reward => Inventory.GetItemNum(reward.Key));

        WorldBossData.Instance.ClaimSeasonReward(new BossReward { RankNum = 0 });
        WorldBossData.Instance.ClaimSeasonReward(new BossReward { RankNum = int.Parse(band.Rank.Split(';')[1]) });

        // The stock must grow by exactly one reward over both claims, which also shows that rank 0
        // was paid nothing.
        Assert.All(
            band.Rewards,
            reward => Assert.Equal(before[reward.Key] + reward.Value, Inventory.GetItemNum(reward.Key))
        );
    }
}
