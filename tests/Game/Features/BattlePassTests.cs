/*
 * Checks the battle pass: how medals become levels, how claims and the premium purchase outlive a
 * restart, and how seasons follow one another. The state is in Hub.BattlePassData, while the
 * season comes from the sign-in and the levels from the remote config. Several tests restart and
 * then gain medals without sending the levels again, to cover what happens before the pass is
 * shown. The second class starts without any sign-in.
 */
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Events.Pass;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features;

public sealed class BattlePassTests : PlayerFixture
{
    private const int Season = 4;

    /// <summary>
    /// Signs in first, so that the season is known when its levels arrive. The levels come out of
    /// order on purpose: level 1 costs 10 medals, level 2 costs 20 and level 3 costs 10.
    /// </summary>
    public BattlePassTests()
    {
        SignIn(Season);
        var reply = new ActivityConfigResponse
        {
            BattlePassLevelCfgs = { Level(3, exp: 10), Level(1, exp: 10), Level(2, exp: 20) },
        };
        Hub.ActivityData.SetRemoteConfig(ActivityConfigType.BattlePass, reply);
    }

    private static BattlePassData Pass => Hub.BattlePassData;

    /// <summary>
    /// 25 medals pay 10 for level 1 and leave 15. 35 pay 10 + 20 and leave 5. 500 go past the 40
    /// that all levels cost, so the bar stays at level 3's full 10 and the rest is lost.
    /// </summary>
    [Theory]
    [InlineData(25, 1, 15)]
    [InlineData(35, 2, 5)]
    [InlineData(500, 3, 10)]
    public void Medals_climb_the_levels_and_stop_at_a_full_top_bar(int medals, int level, int exp)
    {
        Inventory.AddItemNum(ConstValue.ItemPass, medals);
        Assert.Equal((level, exp), (Pass.Level, Pass.Exp));
    }

    [Fact]
    public void Medals_and_premium_that_arrive_before_the_pass_is_shown_add_to_the_stored_one()
    {
        // 12 medals make level 1 with 2 over. Once its free reward is claimed, nothing is left to
        // collect without premium.
        Pass.AddExp(12, playEffect: false);
        Pass.ReceiveAward(1, PassTrack.Free);
        Assert.Equal(0, Pass.GetAvailableLv());

        // From here the levels are not sent again, so the purchase and the 3 medals must be added
        // to what was saved.
        Restart();
        Pass.BuyVip();
        Restart();
        SignIn(Season);
        Pass.AddExp(3, playEffect: false);

        // The 2 medals left over and the 3 new ones make 5, still at level 1.
        Assert.Equal((1, 5, true), (Pass.Level, Pass.Exp, Pass.IsVIP));
        Assert.True(Pass.ItemDictionary[1].IsReceive1);
        // Premium opens the second track of level 1, whose reward is still unclaimed.
        Assert.Equal(1, Pass.GetAvailableLv());
        // The 20 daily tickets plus the 10 that the premium pass grants.
        Assert.Equal(30, ArenaData.Instance.GetTicketNum());
    }

    [Fact]
    public void A_premium_pass_bought_before_the_sign_in_names_a_new_season_is_the_pass_of_that_season()
    {
        // No sign-in follows this restart, so the purchase is made before the server has named a
        // season.
        Restart();
        Pass.BuyVip();
        Restart();
        SignIn(Season + 1);
        Pass.AddExp(10, playEffect: false);

        Assert.Equal((Season + 1, true), (Pass.CurSeasonID, Pass.IsVIP));
        // Premium belongs to one season, so the next refresh takes it away.
        Pass.RefreshSeason();
        Assert.False(Pass.IsVIP);
    }

    [Fact]
    public void Medals_won_after_the_season_end_start_the_next_season_and_count_in_it()
    {
        Pass.AddExp(12, playEffect: false);
        Pass.BuyVip();
        // One day is enough to pass the end of the season set at sign-in.
        Clock.Advance(TimeSpan.FromDays(1));
        Pass.AddExp(9, playEffect: false);

        // The next season has no levels here, so its medals wait at level 0.
        Assert.Equal((Season + 1, 0, 9, false), (Pass.CurSeasonID, Pass.Level, Pass.Exp, Pass.IsVIP));
        Assert.False(Pass.IsSeasonFinish());
        // A refresh moves on to the following season and clears the 9 medals.
        Pass.RefreshSeason();
        Assert.Equal((Season + 2, 0, 0), (Pass.CurSeasonID, Pass.Level, Pass.Exp));
    }

    [Fact]
    public void A_gain_long_after_the_end_rolls_over_every_season_missed_before_it_counts()
    {
        var end = Hub.LoginData.EndTime;
        Clock.Advance(TimeSpan.FromDays(30));
        Inventory.AddItemNum(ConstValue.ItemPass, 4);

        // Seasons last 14 days. After 30 days, the ends at one and two seasons past the old one
        // are over too, so the third is the first still ahead.
        Assert.Equal((Season + 3, end + 3 * 14 * TimeTool.Day), (Pass.CurSeasonID, Hub.LoginData.EndTime));
        Assert.Equal(4, Pass.Exp);
    }

    /// <summary>
    /// The cases rewind over two levels, one level, no level, and one level from a start above 0.
    /// Their totals are 30, 10, 7 and 32, all below the 40 at which surplus medals are dropped.
    /// </summary>
    [Theory]
    [InlineData(5, 25)]
    [InlineData(0, 10)]
    [InlineData(3, 4)]
    [InlineData(12, 20)]
    public void The_gain_overlay_rewinds_to_where_the_pass_stood_before_the_medals(int before, int gained)
    {
        Pass.AddExp(before, playEffect: false);
        var start = (Pass.Exp, Pass.Level);
        Pass.AddExp(gained, playEffect: false);

        Assert.Equal(start, UIMainBattlePassEffect.Rewind(Pass.Exp, Pass.Level, gained));
    }

    [Fact]
    public void A_save_without_its_levels_takes_the_claims_back_from_the_stored_reward_states()
    {
        var record = Hub.GetSaveData().Part<EventsSave>();
        // Emptying the levels makes ReadLocalData build them again from the config and the stored
        // states.
        Pass.ItemDictionary.Clear();
        // Level 2 has its first track claimed, stored as 2, and its second unclaimed, stored as 0.
        // Level 1 has no entry, and reading must add one with 0.
        record.BrontaPassReward = new() { [2] = new RewardSaveState(2, 0) };

        Pass.ReadLocalData();

        Assert.Equal(3, Pass.MaxLevel);
        Assert.Equal((true, false), (Pass.ItemDictionary[2].IsReceive1, Pass.ItemDictionary[2].IsReceive2));
        Assert.False(Pass.ItemDictionary[1].IsReceive1);
        Assert.Equal((2, 0), (record.BrontaPassReward[2].Claim1, record.BrontaPassReward[1].Claim1));
    }

    [Fact]
    public void A_claim_grants_at_most_two_pairs_of_its_reward()
    {
        var level = Level(1, exp: 10);
        // With the 5 gems from the builder this makes three pairs: 5 gems, 100 money, 7 gems.
        level.Award1.Add(new AwardData { Id = ConstValue.ItemMoney, Num = 100 });
        level.Award1.Add(new AwardData { Id = ConstValue.ItemGem, Num = 7 });
        Hub.ActivityData.SetRemoteConfig(ActivityConfigType.BattlePass, new() { BattlePassLevelCfgs = { level } });
        // Cleared so that the levels are rebuilt with the new rewards before the claim.
        Pass.ItemDictionary.Clear();
        Pass.ReadLocalData();
        Pass.AddExp(10, playEffect: false);
        var (gems, cash) = (Inventory.GetGemNum(), Inventory.GetItemNum(ConstValue.ItemMoney));

        Pass.ReceiveAward(1, PassTrack.Free);

        // The third pair is left out: gems grow by 5, not 12.
        Assert.Equal((gems + 5, cash + 100), (Inventory.GetGemNum(), Inventory.GetItemNum(ConstValue.ItemMoney)));
    }

    /// <summary>
    /// Each level carries one free reward of 5 gems, which tests can add to.
    /// </summary>
    private static BattlePassLevel Level(int level, int exp) =>
        new()
        {
            Id = level,
            Season = Season,
            Level = level,
            Exp = exp,
            Award1 =
            {
                new AwardData { Id = ConstValue.ItemGem, Num = 5 },
            },
        };
}

/// <summary>
/// Kept apart from BattlePassTests, whose constructor signs in before each test; here the purchase
/// must come first.
/// </summary>
public sealed class PremiumPassBeforeAnySignInTests : PlayerFixture
{
    [Fact]
    public void A_pass_bought_by_a_player_who_never_signed_in_survives_the_first_sign_in()
    {
        Hub.BattlePassData.BuyVip();
        Restart();
        SignIn(season: 4);
        Hub.ActivityData.SetRemoteConfig(
            ActivityConfigType.BattlePass,
            new ActivityConfigResponse
            {
                BattlePassLevelCfgs =
                {
                    new BattlePassLevel
                    {
                        Id = 1,
                        Season = 4,
                        Level = 1,
                        Exp = 10,
                    },
                },
            }
        );
        // 10 medals are just the cost of level 1, so its free reward can be claimed.
        Inventory.AddItemNum(ConstValue.ItemPass, 10);
        Hub.BattlePassData.ReceiveAward(1, PassTrack.Free);

        Assert.True(Hub.BattlePassData.IsVIP);
        // The free reward is taken, so the one level still to collect is due to the premium track.
        Assert.Equal(1, Hub.BattlePassData.GetAvailableLv());
    }
}
