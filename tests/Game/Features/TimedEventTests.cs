using RacketRoad.Engine.Core;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Data;

namespace RacketRoad.Tests.Game.Features;

public sealed class TimedEventTests : PlayerFixture
{
    public TimedEventTests() => StartFrom(new SaveData { Level = 200 });

    [Fact]
    public void An_event_stays_current_until_it_ends_whatever_the_server_sends_meanwhile()
    {
        AnnounceFlips((5, 100), (5, 900), (2, 200));
        Assert.Equal(5, Hub.GetActiveActivity()?.ID);

        AnnounceFlips((9, 300));
        Restart();
        Assert.Equal(5, Hub.GetActiveActivity()?.ID);
        Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.Equal(9, Hub.GetActiveActivity()?.ID);
        Clock.Advance(TimeSpan.FromSeconds(200));
        Assert.Null(Hub.GetActiveActivity());

        static void AnnounceFlips(params (int Id, int Seconds)[] flips) =>
            Hub.ActivityData.SetRemoteConfig(
                ActivityConfigType.CardMaster,
                new()
                {
                    CardMasterCfgs =
                    {
                        flips.Select(flip => new CardMaster
                        {
                            Id = flip.Id,
                            StartTime = Now,
                            EndTime = Now + flip.Seconds,
                        }),
                    },
                }
            );
    }

    [Fact]
    public void Hero_offers_are_renewed_only_once_every_current_one_has_ended()
    {
        AnnounceOffers((9, 0, 100), (4, 0, 50), (6, 10, 100));
        Assert.Equal([4, 9], Ids());
        Clock.Advance(TimeSpan.FromSeconds(50));
        AnnounceOffers((7, -50, 500));
        Assert.Equal([9], Ids());
        Assert.Equal(2, Hub.GetSaveData().Part<EventsSave>().CurHeroIAPList?.Count);

        Clock.Advance(TimeSpan.FromSeconds(50));
        Assert.Equal([7], Ids());

        static List<int> Ids() => [.. Hub.ActivityData.GetCurrentHeroIAPList().Select(offer => offer.ID)];
        static void AnnounceOffers(params (int Id, int From, int To)[] offers) =>
            Hub.ActivityData.SetRemoteConfig(
                ActivityConfigType.HeroIap,
                new()
                {
                    HeroIAPCfgs =
                    {
                        offers.Select(offer => new HeroIAP
                        {
                            Id = offer.Id,
                            StartTime = Now + offer.From,
                            EndTime = Now + offer.To,
                        }),
                    },
                }
            );
    }

    [Fact]
    public void Pass_levels_from_the_server_are_kept_by_id_and_an_empty_reply_changes_nothing()
    {
        var levels = new ActivityConfigResponse
        {
            BattlePassLevelCfgs = { new[] { 5, 2, 9, 2 }.Select(id => new BattlePassLevel { Id = id, Level = id }) },
        };
        Hub.ActivityData.SetRemoteConfig(ActivityConfigType.BattlePass, levels);
        Hub.ActivityData.SetRemoteConfig(ActivityConfigType.BattlePass, new());
        Restart();

        Assert.Equal([2, 5, 9], Hub.ActivityData.GetBattlePassLevelCfgs().Keys);
    }

    [Fact]
    public void A_round_of_flips_reveals_each_reward_once_and_survives_a_restart()
    {
        var activity = Tables.CardMaster.Rows[0];
        var page = activity.Rewards[1];
        Assert.Null(Hub.CardMasterData.Enter(activity));
        var deck = Hub.CardMasterData.GetRewardItemData(page).ToList();
        Inventory.SetItemNum(ConstValue.ItemGem, activity.FirstDrawPrice - 1);
        Assert.Null(Hub.CardMasterData.Flip(activity, page, 0));
        Assert.Equal(0, Hub.CardMasterData.SelectNum);

        Inventory.SetItemNum(ConstValue.ItemGem, 1_000_000);
        List<DeckCard?> won = [Hub.CardMasterData.Flip(activity, page, 0)];
        Restart();
        Assert.Equal(1, Hub.CardMasterData.Enter(activity));
        Assert.Equal(activity.SingleDrawPrice, Hub.CardMasterData.GetFlipPrice(activity, page));
        Assert.Null(Hub.CardMasterData.Flip(activity, page, 0));
        won.AddRange(Enumerable.Range(1, deck.Count - 1).Select(card => Hub.CardMasterData.Flip(activity, page, card)));

        Assert.Equal(deck.Select(card => $"{card}").Order(), won.Select(card => $"{card}").Order());
        Assert.Equal(1, Hub.CardMasterData.SelectNum);
    }

    [Theory]
    [InlineData(ItemType.HeroBox, ItemType.HeroCard)]
    [InlineData(ItemType.SoldierBox, ItemType.SoldierCard)]
    public void A_box_in_a_deck_is_dealt_as_the_card_of_one_of_its_units(ItemType boxType, ItemType cardType)
    {
        var box = Tables.Item.Rows.First(item => item.Kind == boxType);
        var card = DeckCard.Deal([box.Id, 1, 5]);

        Assert.Equal((cardType, 5), (Tables.Item[card.ItemId].Kind, card.Weight));
        Assert.Contains(
            box.BoxOptions(),
            option => option.Id == Tables.Item[card.ItemId].UnitId && option.Num == card.Count
        );
    }

    [Fact]
    public void The_wheel_keeps_its_daily_limit_prices_chests_and_forced_slots()
    {
        var (forcedSpin, forcedSlot) = ConstKey.LuckyWheelSpecial.Row().MapValues.First();
        var wheel = AnnounceWheel(dailyLimit: forcedSpin + 1, chestAt: forcedSpin);
        Assert.Equal((50, false), (wheel.GetConsume(isOne: true, out var useTicket), useTicket));

        Assert.True(wheel.Draw(forcedSpin, out var slots));
        Assert.Equal([.. Enumerable.Repeat(1, forcedSpin - 1), forcedSlot], slots);
        Assert.Equal(200, wheel.GetConsume(isOne: true, out _));
        Assert.False(wheel.CanDraw(2, out _));
        Assert.False(wheel.Draw(2, out _));

        Restart();
        Assert.True(Hub.LuckyWheelData.GetTreasureAward(forcedSpin));
        Assert.False(Hub.LuckyWheelData.GetTreasureAward(forcedSpin));
        Assert.Equal(30, Inventory.GetHonorNum());

        Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Hub.LuckyWheelData.CanDraw(2, out _));
        Assert.Equal(100, Hub.LuckyWheelData.GetConsume(isOne: true, out _));
    }

    [Fact]
    public void A_reward_that_fails_is_reported_and_the_rest_of_the_spin_is_paid()
    {
        var wheel = AnnounceWheel(dailyLimit: 5, chestAt: 5);
        var card = ItemRows.FindCard(ItemType.SoldierCard, 1001)!;
        wheel.WheelRewards[0] = new LuckyWheelReward(card.Id, Num: 1, Chance: 0);
        Hub.PlatformData.Soldiers.Clear(); // No board to seat a soldier on.

        wheel.SendAward([0, 1, 1]);

        Assert.Single(Runtime.Logs.TakeErrors());
        Assert.Equal(14, Inventory.GetHonorNum());
    }

    [Fact]
    public void A_wheel_entry_short_of_numbers_is_left_off_the_wheel()
    {
        var wheel = AnnounceWheel(
            dailyLimit: 5,
            chestAt: 5,
            rewards: $"{ConstValue.ItemGem};1|{ConstValue.ItemHonor};7;10"
        );
        Assert.Equal([new LuckyWheelReward(ConstValue.ItemHonor, 7, 10)], wheel.WheelRewards);
        Assert.Single(wheel.BoxTreasures);
    }

    private static LuckyWheelData AnnounceWheel(int dailyLimit, int chestAt, string? rewards = null)
    {
        var wheel = new Luckywheel
        {
            Id = 1,
            StartTime = Now,
            EndTime = Now + 7 * TimeTool.Day,
            Rewards = rewards ?? $"{ConstValue.ItemMoney};1;0|{ConstValue.ItemHonor};7;1000|{ConstValue.ItemGem};1;0",
            RewardsTimes = { chestAt },
            BoxReward =
            {
                new AwardData { Id = ConstValue.ItemHonor, Num = 30 },
            },
            ActivitySingleDrawPrice = 50,
            FirstSingleDrawPrice = 100,
            SingleDrawPrice = 200,
            Rewardtimelimit = dailyLimit,
        };
        Hub.ActivityData.SetRemoteConfig(ActivityConfigType.LuckyWheel, new() { LuckywheelCfgs = { wheel } });
        return Hub.LuckyWheelData;
    }
}
