/*
 * Opens the result screens, either directly with made-up data or by playing a stage to its end,
 * and compares what they show with what the player's inventory gains. Money is read before the
 * screen or fight and again after the way out, and several tests restart the game in between, so
 * that the saved amount is what counts. Other tests cover the rewards of endless stages, and a
 * pause that is continued or given up.
 */
using RacketRoad.Engine.Audio;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Heroes.Popups;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Screens;

public sealed class ResultScreenTests
{
    /// <summary>
    /// Its rewards hold no extras, as the test of the endless stages checks, so a victory here pays
    /// nothing but its cash.
    /// </summary>
    private const int StageWithoutPrize = 1000;

    private static ItemListData Items => GameDataMgr.Instance.ItemListData;

    /// <summary>
    /// Looked up at each read, so it does not hold on to a node from before a restart.
    /// </summary>
    private static AudioSource Music => SceneTree.Current.Root.Find("uiBgm")!.Get<AudioSource>()!;

    [Theory]
    [InlineData(120, "BtnAd")]
    [InlineData(0, "BtnBack")]
    public void A_defeat_offers_the_advertisement_first_only_when_there_is_cash_to_triple(int cash, string main)
    {
        using var game = TestGame.AtHome(stage: 30);
        game.Open<UIDefeatLayer>(new UIDefeatLayerData { CashNum = cash });
        game.Step();

        // Gathers the names of both buttons if they carry the main style. Comparing the whole list
        // with one name also proves that the other button does not carry it.
        string[] gold = [.. new[] { "BtnAd", "BtnBack" }.Where(name => IsMain(game.Find($"UIDefeatLayer/{name}")!))];
        Assert.Equal([main], gold);
    }

    /// <summary>
    /// From 50 in cash, the plain way out pays it once, the advertisement three times and the boost
    /// four times. A double cash card doubles each of these: 50 * 2 * 4 = 400.
    /// </summary>
    [Theory]
    [InlineData("BtnBack", 0, 50)]
    [InlineData("BtnAd", 0, 150)]
    [InlineData("BtnCashBoost", 0, 200)]
    [InlineData("BtnBack", 2, 100)]
    [InlineData("BtnAd", 2, 300)]
    [InlineData("BtnCashBoost", 2, 400)]
    public void A_victory_pays_once_by_the_way_out_and_the_double_cash_card(string button, int cards, int paid)
    {
        using var game = TestGame.AtHome(stage: 30);
        var isBoosted = button == "BtnCashBoost";
        // The boost has to be running before the screen opens, and while it runs the advertisement
        // cannot be tapped.
        if (isBoosted)
            game.Hub.CashBoostData.AddTime(dayNum: 1);
        Items.SetItemNum(ConstValue.ItemDoubleCash, cards);
        var before = Items.GetMoneyNum();
        game.Open<UIVictoryLayer>(new UIVictoryLayerData { Stage = StageWithoutPrize, MoneyNum = 50 });
        game.Wait(2.5f);
        // The card is already counted in the amount on show, before a way out multiplies it.
        Assert.Contains(cards > 0 ? "x100" : "x50", game.Texts);
        Assert.Equal(!isBoosted, game.CanTap("UIVictoryLayer/BtnAd"));

        game.Tap($"UIVictoryLayer/{button}");
        game.WaitUntil(() => !game.IsShowing<UIVictoryLayer>(), seconds: 15);
        // Leaving by the boost spends one of the day's uses. Without the boost there are none to
        // spend.
        Assert.Equal(isBoosted ? CashBoostData.DailyUses - 1 : 0, game.Hub.CashBoostData.GetTodayLeftTimes());
        // After the restart the amounts come from the save, so a payment that was lost or made
        // twice would show.
        game.Restart();

        Assert.Equal(before + paid, Items.GetMoneyNum());
        // The whole-number division gives 1 card left of 2, and 0 of 0: a victory spends one card,
        // whichever button is used.
        Assert.Equal(cards / 2, Items.GetItemNum(ConstValue.ItemDoubleCash));
    }

    [Theory]
    [InlineData("BtnBack", 120)]
    [InlineData("BtnAd", 360)]
    public void A_lost_stage_pays_its_cash_once_on_the_way_home(string button, int paid)
    {
        using var game = TestGame.AtHome(stage: 30);
        var before = Items.GetMoneyNum();
        game.Open<UIDefeatLayer>(new UIDefeatLayerData { CashNum = 120 });
        game.Wait(1);
        Assert.Contains("x120", game.Texts);
        game.Tap($"UIDefeatLayer/{button}");
        game.WaitUntil(() => !game.IsShowing<UIDefeatLayer>(), seconds: 15);
        game.Restart();
        Assert.Equal(before + paid, Items.GetMoneyNum());
    }

    [Theory]
    [InlineData("BtnBack", 120)]
    [InlineData("BtnAd", 360)]
    public void A_lost_raid_pays_its_cash_and_leads_back_to_the_raids(string button, int paid)
    {
        using var game = TestGame.AtHome(stage: 30);
        var before = Items.GetMoneyNum();
        // Takes the same data as the defeat of a stage, but its way out has to end on the raid
        // list.
        game.Open<UIDefeatLayerResource>(new UIDefeatLayerData { CashNum = 120 });
        game.Wait(1);
        game.Tap($"UIDefeatLayerResource/{button}");
        game.WaitFor<UIResourceCopy>(seconds: 15);
        Assert.Equal(before + paid, Items.GetMoneyNum());
    }

    [Fact]
    public void Endless_stages_take_turns_with_their_prizes()
    {
        using var game = TestGame.AtHome();
        var firstCash = StageRewards.Of(201).Money;
        // Stage 221 lies 20 stages after 201 and pays two increases more.
        Assert.Equal(firstCash + 2 * ConstKey.LoopStageCashIncrease.Int(), StageRewards.Of(221).Money);
        // Far enough on, the cash stops at its maximum.
        Assert.Equal(ConstKey.LoopStageCashNumMax.Int(), StageRewards.Of(9001).Money);
        // The kinds of each stage's extras are joined by spaces, so a stage without extras gives
        // an empty text.
        Assert.Equal(
            ["", "Gem", "NormalBox Medal", "GoldBox Exp", ""],
            new[] { 202, 204, 206, 210, StageWithoutPrize }.Select(stage =>
                string.Join(' ', StageRewards.Of(stage).Extras.Select(extra => extra.Kind))
            )
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_won_stage_gives_its_cash_and_its_soldier_even_to_a_player_who_quits(bool quits)
    {
        using var game = TestGame.AtHome();
        // Picks the soldier unlocked earliest after stage 5. The game then restarts at that very
        // stage, so that winning it unlocks him.
        var soldier = EntityData_SoldierCfgMgr
            .Instance.Rows.Where(row => row is { IsOnline: true, UlockStage: > 5 })
            .MinBy(row => row.UlockStage)!;
        game.RestartAt(soldier.UlockStage, hub => TestGame.FillBoard(hub, slots: 8, level: 6));
        game.ToBoard();
        // Read just before the fight, so the difference at the end is what the victory paid.
        var before = Items.GetMoneyNum();
        game.StartFight();
        game.WaitFor<UIVictoryLayer>(StageManager.TimeLimit);
        game.Wait(1);
        var shown = game.TextOf("UIVictoryLayer/RewardItem/TextMoney");

        if (quits)
        {
            // Quits while the victory screen is still open and no button has been tapped. Cash,
            // stage and soldier must be there all the same.
            game.Restart();
        }
        else
        {
            game.Tap("UIVictoryLayer/BtnBack");
            game.WaitFor<UISoliderUnlock>();
        }

        Assert.Equal(shown, $"x{Items.GetMoneyNum() - before}");
        Assert.Equal(soldier.UlockStage + 1, game.Hub.PlayerData.Stage);
        Assert.Equal(soldier.ID, game.Hub.PlayerData.LastUnlockSoldier.Key);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_paused_battle_goes_on_as_it_was_and_pays_nothing_when_given_up(bool isMusicOn)
    {
        using var game = TestGame.AtHome(stage: 30, TestGame.FullConvoy(level: 2));
        game.Hub.PlayerData.IsBgmOn = isMusicOn;
        game.ToBoard();
        var before = Items.GetMoneyNum();
        game.StartFight();
        game.WaitFor<UIBattleLayer>();

        game.Tap("UIBattleLayer/BtnPause");
        game.Wait(1);
        Assert.Equal((0, false), (Time.Scale, Music.IsPlaying));
        game.Tap("UIBattlePause/BtnContinue");
        // Checked right after the tap, with no step waited for. Music that was switched off in the
        // settings must stay silent.
        Assert.Equal((1, isMusicOn), (Time.Scale, Music is { IsPlaying: true, Volume: > 0 }));

        game.Wait(2);
        game.Tap("UIBattleLayer/BtnPause");
        game.Tap("UIBattlePause/BtnBack");
        game.WaitFor<UIMainMap>();
        // Leaves time for a late payment or a late end of the battle to show itself.
        game.Wait(3);
        Assert.Equal((1, isMusicOn), (Time.Scale, Music is { IsPlaying: true, Volume: > 0 }));
        Assert.Equal((30, before), (game.Hub.PlayerData.Stage, Items.GetMoneyNum()));
        Assert.False(game.IsShowing<UIBattleLayer>());
    }

    /// <summary>
    /// Tells the style by the button's sprite. Case is ignored, so that button_main matches the
    /// enum's Main.
    /// </summary>
    private static bool IsMain(RectNode button) =>
        string.Equals(
            button.Get<Button>()!.Image!.SpriteName,
            $"button_{ButtonStyle.Main}",
            StringComparison.OrdinalIgnoreCase
        );
}
