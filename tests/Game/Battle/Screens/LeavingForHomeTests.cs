using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Merge.Purchase;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.MainShop;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Screens;

/// <summary>Home never hosts a battle, whichever way the player gets there.</summary>
public sealed class LeavingForHomeTests
{
    [Theory]
    [InlineData(StageState.CutScene)]
    [InlineData(StageState.Battle)]
    public void The_top_bar_s_way_to_the_shop_over_a_battle_ends_it(StageState when)
    {
        using var game = TestGame.AtHome(stage: 8);
        // At x2, from the drive out on: the way home leaves the game at its own pace.
        VipSubscribeData.Instance.BuyVipSubscribe();
        game.Hub.FightData.IsSpeedUpBattle = true;
        game.Tap("UIMainMap/BtnBattle");
        game.WaitFor<UIBattleArrange>();
        game.Tap("UIBattleArrange/btnFight");
        game.WaitUntil(() => StageManager.Instance.State == when, what: $"the battle's {when}");

        // A gain flies to the top bar, which shows itself over the battle for it.
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemGem, 5, "test");
        game.Step();
        game.Tap("UITopLayer/ContentGem");
        // Long enough for the drive out to have ended and started the fight, had it gone on.
        game.Wait(6);

        Assert.Equal(StageState.None, StageManager.Instance.State);
        Assert.False(game.IsShowing<UIBattleLayer>());
        Assert.Equal((ConstValue.TimeScale, 1f), (Time.Scale, Time.Pace));
        game.Tap("UIMainTab/TabMap");
        game.Tap("UIMainMap/BtnBattle");
        game.WaitFor<UIBattleArrange>();
    }

    [Fact]
    public void The_top_bar_s_way_to_the_shop_from_a_raid_s_board_at_x2_leaves_the_doubled_pace_behind()
    {
        using var game = TestGame.AtHome(stage: 25, TestGame.FullConvoy(level: 2));
        VipSubscribeData.Instance.BuyVipSubscribe();
        game.Hub.FightData.IsSpeedUpBattle = true;
        var map = game
            .Hub.ResourceCopyData.GetMapData()
            .First(map => EntityData_ResourceCopyMaxCfgMgr.Instance[map.EnemyKey].Type == 0);
        ResourceCopyController.Instance.ResourceId = map.Id;
        game.SetUpBattle(main => main.ChangeToResourceBattle(map.EnemyKey, 0));
        game.WaitFor<UIBattleArrangeResource>();
        Assert.Equal(2, Time.Pace);

        // The card's experience flies to the top bar, which shows itself over the board for it.
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemMoney, 1_000_000, "test");
        game.Tap("UIBattleArrangeResource/btnBuy");
        game.WaitFor<UIDrawCard>();
        game.Tap("UITopLayer/ContentGem");
        game.WaitFor<UIMainShop>();

        Assert.Equal((ConstValue.TimeScale, 1f), (Time.Scale, Time.Pace));
        Assert.False(game.IsShowing<UIBattleArrangeResource>());
    }
}
