/*
 * Checks the raid list of a running game against the progress held in ResourceCopyData. Where a
 * test needs progress, Win records finished fights straight into that data, and the list is opened
 * afterwards so that its texts and buttons can be read. The same data thus drives the fight count,
 * the rounds left, the order of the maps and the way in. The remaining tests cover the lock at an
 * early stage and the guide's first visit.
 */
using RacketRoad.Engine.Storage;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Screens;

public sealed class RaidListTests
{
    [Fact]
    public void Progress_survives_a_restart_and_starts_over_at_midnight_while_the_list_is_open()
    {
        using var game = TestGame.AtHome(25);
        var map = game.Hub.ResourceCopyData.GetMapData()[0];
        // One win leads to fight 2 of the first round. No round is used up yet, so the rounds left
        // still equal MaxRing.
        Win(game, map.Id, 1);
        game.Restart();
        game.Tap("UIMainTab/TabResour");
        game.Tap("UIMainTerritory/BtnResource");
        game.WaitFor<UIResourceCopy>();
        Assert.Equal($"Rounds left: {map.MaxRing}", game.TextOf("UIResourceCopy/TxtNumberRing"));
        Assert.Equal($"Fight 2 of {map.MaxStage}", game.TextOf("UIResourceCopy/TxtCount"));
        Assert.True(game.Hub.ResourceCopyData.IsTodayPlayed);

        // Comes back 90 seconds after the refresh. With the 1.5 seconds waited next, about
        // 23:58:28 remain until the following one, which the list shows as 23h 58min.
        game.LeaveFor(TimeSpan.FromSeconds(TimeTool.GetGameRefreshTime() - TimeTool.GetTimeStamp() + 90));
        game.Wait(1.5f);
        Assert.Equal($"Fight 1 of {map.MaxStage}", game.TextOf("UIResourceCopy/TxtCount"));
        Assert.Equal("Refresh in 23h 58min", game.TextOf("UIResourceCopy/TxtTime"));
    }

    [Fact]
    public void One_win_into_the_last_round_leaves_one_round_at_its_second_stage()
    {
        using var game = TestGame.AtHome(25);
        var map = game.Hub.ResourceCopyData.GetMapData()[0];
        // Uses up every round but one, then wins one fight more. With 3 rounds of 5 fights, that
        // would be 2 * 5 + 1 = 11 wins.
        Win(game, map.Id, (map.MaxRing - 1) * map.MaxStage + 1);
        game.Open<UIResourceCopy>();
        game.Wait(1);
        Assert.Equal("Rounds left: 1", game.TextOf("UIResourceCopy/TxtNumberRing"));
        Assert.Equal($"Fight 2 of {map.MaxStage}", game.TextOf("UIResourceCopy/TxtCount"));
    }

    [Fact]
    public void A_finished_map_goes_last_and_cannot_be_entered()
    {
        using var game = TestGame.AtHome(25);
        var map = game.Hub.ResourceCopyData.GetMapData()[0];
        Win(game, map.Id, map.MaxRing * map.MaxStage);
        game.Open<UIResourceCopy>();
        // The finished map has moved to the end, so the first title and the first enter button
        // belong to another map.
        Assert.Equal("Iron Mail", game.TextOf("UIResourceCopy/TxtTitle"));
        Assert.True(game.CanTap("UIResourceCopy/BtnEnter"));
        Assert.Null(game.Find("UIResourceCopy/BtnEnter#1"));
    }

    [Fact]
    public void The_lock_covers_the_maps()
    {
        using var game = TestGame.AtHome(5);
        game.Open<UIResourceCopy>();
        game.Wait(1);
        Assert.False(game.CanTap("UIResourceCopy/BtnEnter"));
        Assert.True(game.CanTap("UIResourceCopy/BtnClose"));
    }

    [Fact]
    public void On_the_first_visit_the_finger_leads_into_the_first_map()
    {
        using var game = TestGame.AtHome(25);
        // Both settings are reset before the list opens, so that the guide is due when it appears.
        Settings.SetInt("guide_5", 0);
        Settings.SetInt("no_guide", 0);
        game.Open<UIResourceCopy>();
        game.WaitFor<UIGuide>();
        game.Wait(1);
        // Tapped by screen position rather than by name, with the guide showing over the list.
        game.Tap(game.Find("UIResourceCopy/BtnEnter")!.ScreenRect.Center);
        game.Wait(1);
        Assert.Equal(
            (BATTLE_TYPE.RESOURCE, 1),
            (GameMain.Instance.BattleType, ResourceCopyController.Instance.ResourceId)
        );
        Assert.False(Guide.IsDue("guide_5"));
    }

    private static void Win(TestGame game, int mapId, int passages)
    {
        for (var won = 0; won < passages; won++)
            game.Hub.ResourceCopyData.FinishStage(mapId);
    }
}
