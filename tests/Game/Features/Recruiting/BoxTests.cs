/*
 * Drives the box screen by taps, waits and clock jumps, and checks the two queues behind it: Capo
 * for heroes and Troop for soldiers. AtBoxes starts a game with boxes already queued and opens the
 * screen; the tests then compare queue, wallet and draw counter with what the tap should have
 * done. The timer test starts at home instead, since it calls the queue directly. In a queue the
 * first box counts down while the others wait for their turn.
 */
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Results;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Features.Recruiting;

public sealed class BoxTests
{
    /// <summary>
    /// Seconds are rounded up to whole minutes before pricing: 3599 counts as 60 minutes and costs
    /// 100 gems, 3601 as 61. The gem column fits 100 per 60 minutes, rounded down: 5100 seconds are
    /// 85 minutes, 141.67, so 141. Cash is not proportional: one minute costs 74, sixty cost 5033.
    /// </summary>
    [Theory]
    [InlineData(59, 1, 74)]
    [InlineData(3599, 100, 5033)]
    [InlineData(3601, 101, 5117)]
    [InlineData(5100, 141, 7219)]
    public void Opening_early_is_priced_by_the_minute(int secondsLeft, int gems, int cash) =>
        Assert.Equal((gems, cash), (BoxKind.Capo.Price(secondsLeft), BoxKind.Troop.Price(secondsLeft)));

    [Fact]
    public void A_box_that_ripens_while_the_game_is_in_the_background_opens_for_free_and_starts_the_next()
    {
        using var game = AtBoxes(boxes => boxes.AddHeroBox(2));
        var (queue, gems) = (game.Hub.BoxSlotData.Capo, game.Hub.ItemListData.GetGemNum());
        // Ten minutes more than the first box needs, to show whether the surplus is credited to
        // the second box.
        game.LeaveFor(TimeSpan.FromSeconds(queue.SecondsLeft + 600));
        game.Step(2);
        Assert.False(game.CanTap("UITreasureBox/BtnCapoAds"));
        game.Tap("UITreasureBox/BtnOpenCapoBox");

        Assert.Equal(gems, game.Hub.ItemListData.GetGemNum());
        Assert.False(game.Hub.CheckIsNewHero(ConstKey.FirstCapoBox.Int()));
        // The second box starts with its full BoxTime when the first is opened; the 600 surplus
        // seconds are not taken off it.
        Assert.Equal(Assert.Single(queue.Boxes).BoxTime, queue.SecondsLeft, 1f);
        game.WaitFor<UITavernHero>();
        game.Tap("UITavernHero/BtnConfirm");
        game.WaitFor<UITavernGetCardTips>();
    }

    [Fact]
    public void The_first_soldier_boxes_are_fixed_paid_for_shown_at_their_level_and_opened_one_after_the_other()
    {
        const int SecondBoxSlot = 8;
        using var game = AtBoxes(boxes => boxes.AddSoldierBox(2));
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemMoney, 100_000);
        // Empties the board slot in which the second soldier is expected to land; the end of the
        // test looks there.
        game.Hub.PlatformData.Soldiers[SecondBoxSlot] = 0;
        foreach (var (index, soldier) in new[] { 1001, 1007 }.Index())
        {
            // The next box opens at once, while the last card still flies to the bag.
            Assert.Equal(index > 0, game.IsShowing<UITavernGetCardTips>());
            Assert.True(game.CanTap("UITreasureBox/BtnOpenTroopBox"));
            // Both are read before the tap, because the price follows the remaining seconds and
            // the tap changes the wallet.
            var (cash, price) = (
                game.Hub.ItemListData.GetMoneyNum(),
                BoxKind.Troop.Price(BoxKind.Troop.Queue.SecondsLeft)
            );
            game.Tap("UITreasureBox/BtnOpenTroopBox");
            Assert.Equal(cash - price, game.Hub.ItemListData.GetMoneyNum());
            Assert.Equal(CardResult.Of(soldier, level: 2), game.WaitFor<UITavernSoldier>().Data.Result);
            // The first card's experience may raise the player a level while the second is being revealed.
            while (!game.TryWaitUntil(() => game.CanTap("UITavernSoldier/BtnConfirm"), seconds: 4))
                game.Tap("UIPlayerLevelUp/BtnConfirm");
            game.Tap("UITavernSoldier/BtnConfirm");
            game.Step();
        }
        Assert.Empty(BoxKind.Troop.Queue.Boxes);
        // The slot holds the id of the owned unit, not the soldier id 1007, so GetSoldier has to
        // resolve it.
        var onBoard = game.Hub.GetSoldier(game.Hub.PlatformData.Soldiers[SecondBoxSlot]);
        Assert.Equal((1007, 2), (onBoard.SoldierId, onBoard.Level));
    }

    [Fact]
    public void The_box_whose_soldier_is_picked_from_a_few_says_so_in_its_odds()
    {
        using var game = AtBoxes(boxes => boxes.AddSoldierBox(1));
        // One short of the special count, so the next box opened is the one with the picked
        // soldiers.
        DrawKind.TroopBox.Count = ConstKey.SpecialSoldierBoxN1.Int() - 1;
        game.Tap("UITreasureBox/BtnTroopTips");
        game.ExpectText("Rare:100%");
        game.ExpectText("Drum Gunner");
        game.ExpectText("Sawbones");
        game.Wait(0.5f);
        // The second tap puts the odds away, so that the open button can be reached.
        game.Tap("UITreasureBox/BtnTroopTips");
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemMoney, 100_000);
        game.Tap("UITreasureBox/BtnOpenTroopBox");

        var result = game.WaitFor<UITavernSoldier>().Data.Result;
        Assert.Contains(result, new[] { CardResult.Of(1005, level: 3), CardResult.Of(1008, level: 3) });
    }

    [Fact]
    public void A_box_that_cannot_be_paid_for_stays_shut()
    {
        using var game = AtBoxes(boxes => boxes.AddHeroBox(1));
        game.Hub.ItemListData.SetItemNum(ConstValue.ItemGem, 0);
        game.Tap("UITreasureBox/BtnOpenCapoBox");
        game.WaitFor<UIBuyDiamondTips>();

        // A refused payment uses up neither the box nor a step of the draw counter.
        Assert.Single(BoxKind.Capo.Queue.Boxes);
        Assert.Equal(0, DrawKind.CapoBox.Count);
    }

    [Fact]
    public void Tapping_the_odds_away_does_not_press_the_button_beneath_them()
    {
        using var game = AtBoxes(boxes => boxes.AddHeroBox(1));
        // The place is taken while the button is still uncovered, since the later tap must land on
        // that spot whatever lies over it.
        var adButton = TestGame.Reach(game.Find("UITreasureBox/BtnCapoAds")!)!.Value;
        DrawKind.CapoBox.Count = 1;
        game.Tap("UITreasureBox/BtnCapoTips");
        game.ExpectText("Legendary:8%");
        game.Wait(0.5f);
        game.Tap(adButton);
        // Leaves time for an advertisement started by mistake to be counted.
        game.Wait(8);

        Assert.DoesNotContain("Legendary:8%", game.Texts);
        Assert.Equal(0, BoxKind.Capo.Queue.Ad.AdCnt);
    }

    [Fact]
    public void Three_advertisements_a_day_take_an_hour_off_each()
    {
        const int Hour = 3600;
        using var game = AtBoxes(boxes => boxes.AddHeroBox(1));
        var queue = game.Hub.BoxSlotData.Capo;
        // A negative deduction adds 40 hours. After three advertisements at least 37 remain, more
        // than the day spent away further down, so the box does not ripen during the test.
        queue.DeductTime(-40 * Hour);
        var opensAt = queue.Boxes[0].OpenStamp;
        for (var ad = 1; ad <= 3; ad++)
        {
            game.Tap("UITreasureBox/BtnCapoAds");
            game.WaitUntil(() => queue.Ad.AdCnt == ad);
            game.Wait(1);
            if (game.CanTap("UIAdCard/BtnClose"))
                game.Tap("UIAdCard/BtnClose");
        }

        Assert.Equal(opensAt - 3 * Hour, queue.Boxes[0].OpenStamp);
        Assert.False(game.CanTap("UITreasureBox/BtnCapoAds"));
        game.LeaveFor(TimeSpan.FromDays(1));
        game.ExpectText("3/3");
    }

    [Fact]
    public void Only_the_first_box_runs_and_a_vip_halves_its_time_once()
    {
        const int Hour = 3600;
        using var game = TestGame.AtHome(stage: 60);
        var (boxes, queue) = (game.Hub.BoxSlotData, game.Hub.BoxSlotData.Capo);
        boxes.AddHeroBox(2);
        // A waiting box has an OpenStamp of 0, so its difference from now comes out as minus
        // Now().
        Assert.Equal([(Hour, false), (-Now(), false)], Timers());

        boxes.OpenVipRefreshTime();
        VipSubscribeData.Instance.BuyVipSubscribe();
        game.LeaveFor(TimeSpan.FromSeconds(1000));
        boxes.OpenVipRefreshTime();
        boxes.OpenVipRefreshTime();
        // 3600 less the 1000 seconds away leaves 2600, halved to 1300. Neither the call before the
        // subscription nor the repeated one takes off anything more.
        Assert.Equal([(1300, true), (-Now(), false)], Timers());

        // Removing the first box starts the next one, already at half its time: 1800 seconds.
        queue.DeductNum();
        Assert.Equal([(Hour / 2, true)], Timers());
        var next = queue.Boxes[0];
        game.Restart();
        Assert.Equal(next, Assert.Single(game.Hub.BoxSlotData.Capo.Boxes));

        List<(int, bool)> Timers() =>
            [.. game.Hub.BoxSlotData.Capo.Boxes.Select(box => (box.OpenStamp - Now(), box.IsVip))];
    }

    private static int Now() => (int)TimeTool.GetTimeStamp();

    /// <summary>
    /// The boxes are added while the game is being set up, before the screen opens, and the half
    /// second lets the panel settle before the first tap. The caller owns the game and has to
    /// dispose it.
    /// </summary>
    private static TestGame AtBoxes(Action<BoxSlotData> add)
    {
        var game = TestGame.AtHome(stage: 46, hub => add(hub.BoxSlotData));
        game.Tap("UIMainMap/BtnBoxSlot");
        game.WaitFor<UITreasureBox>();
        game.Wait(0.5f);
        return game;
    }
}
