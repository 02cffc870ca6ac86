using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features;

public sealed class ArenaModelTests : PlayerFixture
{
    private static ArenaData Arena => ArenaData.Instance;

    [Fact]
    public void Tickets_run_out_stay_out_over_a_restart_and_refill_the_next_day()
    {
        Assert.Equal(20, Enumerable.Range(0, 25).Count(_ => Arena.DelTicketNum()));
        Restart();
        Assert.Equal(0, Arena.GetTicketNum());

        Arena.AddTicket(3);
        Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(20, Arena.GetTicketNum());

        List<int> prices = [];
        for (; Arena.AddTicketNum > 0; Arena.AddTicketNum--)
            prices.Add(Arena.ExtraTicketPrice);
        Assert.Equal([10, 10, 10, 20, 20, 30, 30, 40, 40, 50], prices);
    }

    [Fact]
    public void A_boss_round_pays_the_band_of_the_rank_and_nothing_to_the_unranked()
    {
        var band = Tables.WorldBossReward.Rows.First(row => row.Rank.Contains(';'));
        var before = band.Rewards.ToDictionary(reward => reward.Key, reward => Inventory.GetItemNum(reward.Key));

        WorldBossData.Instance.ClaimSeasonReward(new BossReward { RankNum = 0 });
        WorldBossData.Instance.ClaimSeasonReward(new BossReward { RankNum = int.Parse(band.Rank.Split(';')[1]) });

        Assert.All(
            band.Rewards,
            reward => Assert.Equal(before[reward.Key] + reward.Value, Inventory.GetItemNum(reward.Key))
        );
    }
}
