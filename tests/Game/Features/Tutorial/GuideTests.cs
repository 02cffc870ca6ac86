using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Boxes;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.Tutorial.Demos;
using RacketRoad.Game.Features.Tutorial.Rating;
using RacketRoad.Game.Platform;

namespace RacketRoad.Tests.Game.Features.Tutorial;

public sealed class GuideTests
{
    [Fact]
    public void A_step_blocks_the_screen_returns_until_it_is_done_and_then_stays_done()
    {
        using var game = TestGame.NewPlayer();
        Assert.Equal(1, game.WaitFor<UIGuide>().GuideIndex);
        Assert.False(game.CanTap("UIMainTab/TabShop"));

        game.Restart();
        game.Tap("UIGuide/Btn");
        game.WaitFor<UIBattleArrange>();
        game.Restart();
        game.Wait(2);
        Assert.False(game.IsShowing<UIGuide>());
    }

    [Theory]
    [InlineData(4, nameof(UIGuideToRate))]
    [InlineData(3, nameof(UIGuideFeedBack))]
    public void The_rating_is_asked_once_and_only_five_stars_lead_to_the_store(int star, string next)
    {
        using var game = Guided(stage: 20, except: RatingPanel.Flag);
        game.Tap($"UIGuideScore/Star#{star}");
        game.Tap("UIGuideScore/Submit");
        game.WaitFor(next);
        game.Restart();
        game.Wait(2);
        Assert.False(game.IsShowing<UIGuideScore>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_happy_player_on_a_device_without_a_store_is_told_so(bool deviceCan)
    {
        using var game = Guided(stage: 20, except: RatingPanel.Flag);
        PlatformServices.Instance.CanRate = deviceCan;
        game.Tap("UIGuideScore/Star#4");
        game.Tap("UIGuideScore/Submit");
        game.WaitFor<UIGuideToRate>();
        game.Tap("UIGuideToRate/Commit");
        Assert.Equal(!deviceCan, game.Texts.Contains(Loc.Get("UIGuideToRate/NoStore")));
        Assert.False(game.IsShowing<UIGuideToRate>());
    }

    [Fact]
    public void A_less_happy_player_who_writes_to_us_gets_a_letter_and_the_address()
    {
        using var game = Guided(stage: 20, except: RatingPanel.Flag);
        var asked = new List<string>();
        App.Instance.UrlRequested += asked.Add;
        game.Tap("UIGuideScore/Star#1");
        game.Tap("UIGuideScore/Submit");
        game.WaitFor<UIGuideFeedBack>();
        game.Tap("UIGuideFeedBack/FeedBack");
        var address = PlatformServices.Instance.SupportAddress;
        Assert.Equal(["mailto:" + address], asked);
        game.ExpectText(Loc.Format("UISetting/WriteToUs", address));
        Assert.False(game.IsShowing<UIGuideFeedBack>());
    }

    [Fact]
    public void The_finger_at_the_safe_opens_the_idle_reward()
    {
        using var game = Guided(stage: 12, except: "guide_14");
        game.Tap("UIGuide/Btn");
        game.Tap("UIOfflineLayer/BtnCollect");
        Assert.False(Guide.IsDue("guide_14"));
    }

    [Fact]
    public void The_fingers_lead_through_the_territory_to_the_first_raid()
    {
        using var game = Guided(stage: 19, "guide_19", "guide_30", "guide_5");
        Follow(game, 19, 30, 5);
    }

    [Fact]
    public void No_finger_points_at_the_box_slot_of_a_map_that_has_been_left()
    {
        using var game = Guided(stage: 9, except: "guide_13");
        game.Tap("UIMainTab/TabHero");
        game.Wait(1);
        GameDataMgr.Instance.AddSoldierBoxes(1);
        game.Wait(1);
        Assert.False(game.IsShowing<UIGuide>());

        game.Tap("UIMainTab/TabMap");
        game.Wait(1);
        game.Tap("UIGuide/Btn");
        game.WaitFor<UITreasureBox>();
    }

    [Fact]
    public void The_fingers_lead_to_a_hero_who_can_be_promoted()
    {
        using var game = Guided(stage: 15, "guide_9", "guide_10", "guide_11");
        TestGame.Veteran(game.Hub);
        game.Restart();
        Follow(game, 9, 10, 11);
    }

    [Fact]
    public void The_truck_demonstration_swaps_the_first_two_crews()
    {
        using var game = TestGame.AtArrange([(1001, 3)]);
        var uid = game.Hub.PlatformData.Soldiers[0];
        game.Open<UIGuideChangeCar>();
        game.Tap("UIGuideChangeCar/BtnTipsOk");
        game.WaitUntil(() => !game.IsShowing<UIGuideChangeCar>());
        Assert.Equal(uid, game.Hub.PlatformData.Soldiers[GameDataMgr.GridCount]);
    }

    private static void Follow(TestGame game, params int[] steps)
    {
        foreach (var step in steps)
        {
            game.WaitUntil(() => game.ShownPanels.Exists(panel => panel is UIGuide guide && guide.GuideIndex == step));
            game.Wait(1.5f);
            game.Tap("UIGuide/Btn");
            Assert.False(Guide.IsDue($"guide_{step}"));
        }
    }

    /// <summary>A player at home who has been through the whole tutorial but for those steps.</summary>
    private static TestGame Guided(int stage, params string[] except)
    {
        var game = TestGame.AtHome(stage);
        foreach (var flag in Enumerable.Range(1, 35).Select(index => $"guide_{index}").Except(except))
            Guide.MarkDone(flag);
        foreach (var flag in except.Concat(["no_guide", "guide_resource_unlock"]))
            Settings.DeleteKey(flag);
        game.Restart();
        return game;
    }
}
