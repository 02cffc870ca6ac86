/*
 * Checks how the board sets up both convoys and what it hands to the fight. Most tests prepare a
 * saved game through TestGame, go to the board or straight into a battle mode, and read the
 * trucks, hero seats and enemies from TeamController. Starting the fight empties the player's
 * truck dictionary and leaves blocks in the GameManager groups, so board counts have to be taken
 * before it. Others follow what the player sees or what is recorded: a new truck's drive-up, the
 * effects of dragging, dust, and the analytics report.
 */
using System.Text.Json;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Arrange;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Convoy;

public sealed class ConvoySetUpTests
{
    /// <summary>
    /// Settings key for how many trucks have been shown so far; it holds a count, so showing truck
    /// 1 leaves 2 here.
    /// </summary>
    private const string ShownTrucks = "guide_unlock_car";

    private static TeamController Teams => TeamController.Instance;

    [Fact]
    public void Fight_waits_for_every_model_and_then_hands_both_convoys_over()
    {
        using var game = TestGame.AtHome(stage: 40, TestGame.FullConvoy(level: 3));
        game.ToBoard();
        var board = game.WaitFor<UIBattleArrange>();
        var model = EntityData_SoldierCfgMgr.Instance.Rows.First().Model;
        View? late = null;
        // One extra model in the queue is enough to hold back both the fight and dragging until it
        // has been delivered.
        SpawnQueue.Instance.Enqueue(model, view => late = view);
        Assert.False(Teams.CanFight);
        Assert.False(MergeController.Instance.CanDrag);
        game.WaitUntil(() => late is not null);
        // The extra view belongs to the test, so it goes back to the pool; the step after it lets
        // the board bring its fight button up to date.
        PoolManager.Instance.Recycle(late!);
        game.Step();
        Assert.True(board.BtnFight.Node.ActiveInHierarchy);

        // Taken now because StartFight empties TeamDic.
        var (trucks, seats) = (Teams.TeamDic.Count, Teams.TeamHeroDic.Count);
        var enemies = Teams.EnemyTeamDic.Count + Teams.EnemyHeroDic.Count;
        game.StartFight();
        Assert.True(Teams.LinkFinish);
        Assert.Empty(Teams.TeamDic);
        // Each truck and each hero seat becomes one block of its own.
        Assert.Equal(trucks + seats, GameManager.GetGroup(ActorType.PlayerBlock).Count);
        Assert.Equal(enemies, GameManager.GetGroup(ActorType.EnemyBlock).Count);
    }

    /// <summary>
    /// At stage 15 truck 1 is new and the guide tells of it; at stage 36 truck 2 is new and comes
    /// without a word.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 1, true)]
    [InlineData(36, 2, 2, false)]
    public void A_new_truck_drives_up_from_behind_once(int stage, int shownBefore, int newTruck, bool told)
    {
        using var game = TestGame.AtHome(stage, _ => Settings.SetInt(ShownTrucks, shownBefore));
        Settings.SetInt("no_guide", 0);
        List<(float At, float Behind)> trail = [];
        game.Stepped += () =>
        {
            // Steps before the controller or the truck exists leave no entry, so the trail begins
            // with the truck's first appearance.
            if (TeamController.Existing?.TeamDic.GetValueOrDefault(newTruck) is { } truck && truck.Exists())
                trail.Add((Time.Now, AnchorZ(newTruck) - truck.Node.Position.Z));
        };
        game.ToBoard();
        game.Wait(1.5f);

        // The truck is first set about 79 units behind its anchor and then takes about 1.5 seconds
        // to close the gap to under 0.01.
        var pushedBack = trail.First(step => step.Behind > 70);
        Assert.InRange(pushedBack.Behind, 78, 80);
        var arrived = trail.First(step => step.At > pushedBack.At && step.Behind < 0.01f);
        Assert.InRange(arrived.At - pushedBack.At, 1.4f, 1.6f);
        Assert.Equal(newTruck + 1, Settings.GetInt(ShownTrucks));
        if (told)
            game.ExpectText(Loc.Get("Guide/unlockPark"));
        else
            Assert.False(game.IsShowing<UIGuideDialog>());

        // The count of shown trucks survives the restart, so this time the truck has to stand at
        // its anchor on each step recorded.
        game.Restart();
        trail.Clear();
        game.ToBoard();
        Assert.All(trail, step => Assert.Equal(0, step.Behind, 0.01f));
        Assert.False(game.IsShowing<UIGuideDialog>());
    }

    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void Every_tenth_stage_reports_the_formation_it_is_fought_with(int stage, bool reported)
    {
        using var game = TestGame.AtHome(stage, TestGame.FullConvoy(level: 2));
        game.ToBoard();
        game.StartFight();

        // Each line of the analytics file is a JSON document of its own. With no matching event
        // SingleOrDefault gives a default element, whose kind is Undefined; with two it throws, so
        // a double report fails as well.
        var report = File.ReadLines(Path.Combine(game.DataFolder, AnalyticsFile.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .SingleOrDefault(line => line.GetProperty("event").GetString() == "levelSodierEmbattle");
        Assert.Equal(reported, report.ValueKind != JsonValueKind.Undefined);
        if (!reported)
            return;
        var values = report.GetProperty("values");
        Assert.Equal($"{stage}", values.GetProperty("level").GetString());
        Assert.Equal(
            $"{GameDataMgr.Instance.PlatformData.Soldiers.Count}",
            values.GetProperty("soldierNum").GetString()
        );
        // The army was filled at level 2, which is therefore its highest level.
        Assert.Equal("2", values.GetProperty("topSoldierLevel").GetString());
        // The heroes travel as JSON text inside a string value, so they need a second parse; the
        // array has one entry for each truck.
        var heroes = JsonDocument.Parse(values.GetProperty("capo").GetString()!).RootElement;
        Assert.Equal(GameDataMgr.TrunkCount, heroes.GetArrayLength());
        Assert.All(heroes.EnumerateArray(), hero => Assert.True(hero.TryGetProperty("Star", out _)));
    }

    [Fact]
    public void A_lifted_truck_marks_its_place_until_it_is_set_down_in_dust()
    {
        using var game = TestGame.AtArrange([(1001, 1)], stage: 40);
        var truck = Teams.TeamDic[1];
        // A point 3 up and 9.8 forward of the truck's origin, turned into screen coordinates for
        // the pointer to take hold of.
        var cab = TestGame.OnScreen(truck.Node.Position + new Vector3(0, 3, 9.8f));
        truck.ChangeTeamEffects(Team.TruckReplaced, state: true, openOtherEffect: true);
        game.Press(cab);
        // The second press, 40 away from the first, moves the held pointer and so lifts the truck.
        game.Press(cab + new Vector2(0, 40));
        // While the truck is held only the first effect shows; letting go swaps it for the second.
        Assert.Equal([true, false, false], truck.TeamEffects.Select(effect => effect.ActiveSelf));
        game.Release(cab);
        Assert.Equal([false, true, false], truck.TeamEffects.Select(effect => effect.ActiveSelf));
    }

    [Fact]
    public void The_boss_board_counts_the_tanks_crew()
    {
        using var game = TestGame.AtHome(stage: 25, TestGame.FullConvoy(level: 1));
        game.SetUpBattle(main => BattleModes.Instance.Get<HeaderMode>().Enter());
        Assert.InRange(Teams.EnemySoldierCount, 1, int.MaxValue);
        // The enemy's count has to come from the tank's own crew, and the check before it rules
        // out that both are merely zero.
        Assert.Equal(((BossConvoy)Teams.EnemyConvoy).Tank!.UnitCount, Teams.EnemySoldierCount);
    }

    [Fact]
    public void A_zombie_battle_is_fought_parked_without_dust()
    {
        using var game = TestGame.AtHome(stage: 41, TestGame.FullConvoy(level: 1));
        game.SetUpBattle(main => main.ChangeToZombieBattle());
        game.StartFight();
        var tails = GameManager
            .GetGroup(ActorType.PlayerBlock)
            .SelectMany(block => block.Node.GetAllInChildren<CarView>())
            .SelectMany(car => car.Tails)
            .ToList();
        // Assert.All passes on an empty list, so the tails must first be shown to exist.
        Assert.NotEmpty(tails);
        Assert.All(tails, tail => Assert.False(tail.ActiveSelf));
    }

    /// <summary>
    /// The z of the truck's place on the road; a truck with a smaller z is behind it, which makes
    /// Behind positive.
    /// </summary>
    private static float AnchorZ(int truck) => TeamPos.Instance.GetTeamPosTransform(truck, isPlayer: true).Position.Z;
}
