/*
 * Checks the player's items and what hangs on them: spending, gains up to the cap, hero cards,
 * idle time and the stages that open features. Changes go through the inventory or the hub, and
 * their traces are read from the balance, the event for the top bar and the stored journal. The
 * fixture's clock stands still unless a test advances it.
 */
using System.Text.Json;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Net.Records;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Data;

public sealed class InventoryTests : PlayerFixture
{
    /// <summary>
    /// Read from the settings anew at each use; a journal never written counts as empty.
    /// </summary>
    private static List<ResRecord> Journal =>
        JsonSerializer.Deserialize<List<ResRecord>>(Settings.GetString("GameSecurity_RecordDic", "[]"))!;

    /// <summary>
    /// Spending all 49 is allowed, one more is not, and a negative amount must not turn a spend
    /// into a gain.
    /// </summary>
    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    [InlineData(-1, false)]
    public void Only_a_covered_spend_is_taken_journalled_and_shown(long amount, bool isCovered)
    {
        List<long> shown = [];
        // Listening starts before the balance is set, so an empty list also shows that SetItemNum
        // raises no event.
        ListenerType.OnTopLayerGoldChangeEff.Listen(this, shown.Add);
        Inventory.SetItemNum(ConstValue.ItemMoney, 49);

        Assert.Equal(isCovered, Inventory.DelItemNum(ConstValue.ItemMoney, amount));
        Assert.Equal(isCovered ? 0 : 49, Inventory.GetMoneyNum());
        // The event carries the change with its sign, the journal the bare amount.
        Assert.Equal(isCovered ? [-amount] : [], shown);
        Assert.Equal(isCovered ? [amount] : [], Journal.Select(entry => entry.ItemNum));
    }

    [Fact]
    public void Of_two_saved_entries_for_one_item_the_later_stands()
    {
        // Both entries name the same item, whatever key they are stored under, and their amounts
        // must not be added up.
        StartFrom(
            new()
            {
                ItemList =
                {
                    [1] = new(ConstValue.ItemMoney, 5),
                    [ConstValue.ItemMoney] = new(ConstValue.ItemMoney, 7),
                },
            }
        );

        Assert.Equal(7, Inventory.GetMoneyNum());
    }

    [Fact]
    public void A_huge_gain_is_journalled_whole_and_held_up_to_the_cap()
    {
        // Comes on top of the starting cash, so the sum passes the cap while the journal keeps the
        // full gain.
        Inventory.AddItemNum(ConstValue.ItemMoney, ConstValue.ItemMaxNum);

        Assert.Equal(ConstValue.ItemMaxNum, Inventory.GetMoneyNum());
        Assert.Equal(ConstValue.ItemMaxNum, Assert.Single(Journal).ItemNum);
    }

    [Fact]
    public void Hero_cards_become_the_hero_and_pay_experience_only_for_the_first()
    {
        var card = ItemRows.FindCard(ItemType.HeroCard, 10001)!.Id;
        // Of two cards the first becomes the hero and the second a fragment; the third card makes
        // it two fragments.
        Inventory.AddItemNum(card, 2, playEffect: false);
        var expOfFirst = Hub.PlayerData.PlayerExp;
        Inventory.AddItemNum(card, 1, playEffect: false);

        Assert.Equal(2, Hub.GetHeroData(10001).FragmentCount);
        // Without this check, the comparison below would also pass if no experience were ever
        // paid.
        Assert.True(expOfFirst > 0);
        Assert.Equal(expOfFirst, Hub.PlayerData.PlayerExp);
    }

    [Fact]
    public void Idle_time_stays_between_nothing_and_the_cap()
    {
        // A reward time one hour ahead, as after a clock set back, would give a negative span; it
        // has to count as 0.
        Hub.PlayerData.IdleRewardReceivedTime = Now + TimeTool.Hour;
        Assert.Equal(0, Hub.CalculateIdleRewardTime());

        Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(ConstKey.PlayerMaxOfflineHour.Int(), Hub.CalculateIdleRewardTime());
    }

    /// <summary>
    /// At the unlock level itself the feature is still closed. One stage later it is open and
    /// reported as just opening, and from two stages on it is merely open.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, false)]
    public void A_feature_opens_with_the_stage_after_its_unlock_level(int stagesPast, bool isOpen, bool isOpening)
    {
        Hub.PlayerData.Stage = Tables.UnlockSystem[(int)UnlockFunKey.Tavern].UnlockLevel + stagesPast;

        Assert.Equal(
            (isOpen, isOpening),
            (Hub.IsFunctionUnlock(UnlockFunKey.Tavern), Hub.IsFunctionUnlocking(UnlockFunKey.Tavern))
        );
        Assert.False(Hub.IsFunctionUnlock(UnlockFunKey.Empty));
    }
}
