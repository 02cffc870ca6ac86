/*
 * Tests raids on a train: how its carriages are placed, pulled in, fought and removed, whichever
 * way the raid ends. AtRaid brings a game to the board of a raid of the wanted type, and the tests
 * then start the fight and step it until the state they need. They read that state through the
 * shared run controller, which knows the current carriage and whether the next is being linked,
 * and through the enemy convoy, which owns the carriages. Because both are shared, a raid has to
 * be set up before the accessors are used.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Convoy;

public sealed class TrainRaidTests
{
    private static ResourceCopyController Run => ResourceCopyController.Instance;

    /// <summary>
    /// Read anew on each use, and the cast holds only while the enemy convoy is a train, so it
    /// fails once another kind of convoy has taken its place.
    /// </summary>
    private static TrainConvoy Train => (TrainConvoy)TeamController.Instance.EnemyConvoy;

    private static List<RaidCarriage> Carriages => Train.Carriages;

    /// <summary>
    /// Works only for a carriage that has been drawn, since its look must be there.
    /// </summary>
    private static Node LookOf(RaidCarriage carriage) => ((TeamSnow)carriage.Look!).Node;

    [Theory]
    [InlineData(0, 45, 10)]
    [InlineData(1, 48, 0.77f)]
    public void A_train_is_fought_carriage_by_carriage_to_the_victory_screen(
        int type,
        float pitch,
        float locomotiveOffset
    )
    {
        using var game = AtRaid(type, TestGame.FullConvoy(level: 6));
        var guarded = Run.StageCfg.EnemyTeam.Count(id => id != 0);
        // Units stand on every third carriage, with one more manned carriage than there are guard
        // teams: two teams give carriages 0, 3 and 6.
        int[] manned = [.. Enumerable.Range(0, guarded + 1).Select(i => i * 3)];
        Assert.Equal(manned, Carriages.Index().Where(car => car.Item.UnitCount > 0).Select(car => car.Index));
        // The last carriage lies one pitch beyond the last manned one. With two guard teams and
        // type 0 that is 126 + 10 + 7 * 45 = 451.
        Assert.Equal(126 + locomotiveOffset + (guarded * 3 + 1) * pitch, LookOf(Carriages[^1]).Position.Z, 0.01f);

        game.StartFight();
        SortedSet<int> fought = [0];
        var drawnElsewhere = 0;
        game.Stepped += () =>
        {
            // While a carriage is being linked, 0 is added, which is in the set already, so a
            // carriage counts as fought only once its linking is over.
            fought.Add(Run.Linking ? 0 : Run.CurrentTeam);
            // A carriage that the fight does not hold yet is drawn where the train's rules have it on the track.
            drawnElsewhere += Carriages.Count(carriage =>
                carriage.Exists && carriage.Block is null && carriage.TrackZ != LookOf(carriage).Position.Z
            );
        };
        game.WaitUntil(() => UILoadManager.Instance.GetPanel<UIVictoryResource>() is not null, seconds: 200);

        // Equality works both ways: no manned carriage was skipped, and the fight never stopped at
        // an empty one.
        Assert.Equal(manned, fought);
        Assert.Equal(0, drawnElsewhere);
        Assert.Equal(Run.MaxEnemy, Run.DeadCount);
        GameManager.Instance.End();
        // Steps are needed after the end before the carriages can be expected to be gone.
        game.Step(2);
        Assert.DoesNotContain(Carriages, carriage => carriage.Exists);
    }

    [Fact]
    public void A_raid_chosen_from_the_list_and_won_counts_for_its_map()
    {
        using var game = TestGame.AtHome(stage: 25, TestGame.FullConvoy(level: 6));
        game.Open<UIResourceCopy>();
        game.Wait(0.5f);
        game.Tap("UIResourceCopy/BtnEnter");
        game.WaitForBoard();
        game.StartFight();
        game.WaitUntil(() => UILoadManager.Instance.GetPanel<UIVictoryResource>() is not null, seconds: 200);
        Assert.Equal(1, game.Hub.ResourceCopyData.GetMapData().Single(map => map.Id == Run.ResourceId).FinishCount);
    }

    [Fact]
    public void The_next_carriage_is_pulled_in_only_while_the_fight_runs()
    {
        using var game = AtRaid(type: 0, TestGame.FullConvoy(level: 6));
        game.StartFight();
        // Both conditions matter: if the next carriage were already in reach, it might stand still
        // without the pause, and the check below would prove nothing.
        game.WaitUntil(() => Run.Linking && !Train.IsNextInReach, seconds: 100);
        var next = Train.NextCarriage!;

        game.Tap("UIBattleLayer/BtnPause");
        game.WaitFor<UIBattlePause>();
        var standing = next.TrackZ;
        game.Wait(3);
        Assert.Equal(standing, next.TrackZ);
        // A carriage gets its block in the fight only when it has been linked, so during the pull
        // it has no id yet.
        Assert.Equal(GameEntity.NoId, next.BlockId);

        game.Tap("UIBattlePause/BtnContinue");
        game.WaitUntil(() => !Run.Linking, seconds: 20);
        Assert.True(next.TrackZ <= 30, $"the carriage stopped out of reach, at {next.TrackZ}");
        Assert.NotEqual(GameEntity.NoId, next.BlockId);
    }

    [Fact]
    public void Leaving_while_a_carriage_is_pulled_in_links_nothing_more()
    {
        using var game = AtRaid(type: 0, TestGame.FullConvoy(level: 6));
        game.StartFight();
        game.WaitUntil(() => Run.Linking, seconds: 100);
        game.Wait(1);
        // This routine never finishes by itself, so finding it stopped shows that leaving the raid
        // ended the controller's routines.
        var stillRunning = TeamController.Instance.StartRoutine(Forever());
        Train.LeaveUnfinished();
        GameManager.Instance.End();
        // Long enough for a pull that had not been cancelled to go on and show itself as a
        // carriage or an enemy.
        game.Wait(4);
        Assert.DoesNotContain(Carriages, carriage => carriage.Exists);
        Assert.Empty(GameManager.GetGroup(ActorType.Enemy));
        Assert.False(stillRunning.IsRunning, "nothing of the raid runs on into the home screen");

        static IEnumerable<Wait> Forever()
        {
            while (true)
                yield return Wait.Frame;
        }
    }

    [Fact]
    public void The_top_bar_s_way_to_the_shop_during_a_raid_takes_the_train_away()
    {
        using var game = AtRaid(type: 0, TestGame.FullConvoy(level: 6));
        game.StartFight();
        game.WaitUntil(() => Run.Linking, seconds: 100);
        game.Hub.ItemListData.AddItemNum(ConstValue.ItemGem, 5, "test");
        game.Step();
        game.Tap("UITopLayer/ContentGem");
        game.Wait(4);
        Assert.DoesNotContain(Carriages, carriage => carriage.Exists);
        Assert.Empty(GameManager.GetGroup(ActorType.Enemy));
    }

    [Fact]
    public void A_lost_raid_leaves_no_carriage_behind()
    {
        // No convoy is prepared for the player here, and the raid is expected to end in defeat.
        using var game = AtRaid(type: 1, prepare: null);
        game.StartFight();
        game.WaitUntil(() => UILoadManager.Instance.GetPanel<UIDefeatLayerResource>() is not null, seconds: 200);
        GameManager.Instance.End();
        game.Step(2);
        Assert.DoesNotContain(Carriages, carriage => carriage.Exists);
    }

    [Fact]
    public void A_train_that_was_never_fought_makes_way_for_the_next_battle()
    {
        using var game = AtRaid(type: 0, prepare: null);
        // The list is copied first because Carriages follows the current enemy convoy, which the
        // next battle replaces; the old carriages would be out of reach afterwards.
        var train = Carriages.ToList();
        game.SetUpBattle(main => main.ChangeToBattle());
        Assert.DoesNotContain(train, carriage => carriage.Exists);
    }

    [Theory]
    [InlineData(100, 5f)]
    [InlineData(101, 0f)]
    public void The_cargo_gives_way_above_its_health_or_after_five_seconds(int damage, float seconds)
    {
        using var game = AtRaid(type: 0, TestGame.FullConvoy(level: 1));
        game.StartFight();
        // The changed row is a copy, so the shared table keeps its own health value. Damage of 100
        // only equals this health and has to wait out the five seconds, while 101 exceeds it and
        // ends the count at once.
        Run.SetResourceCopyData(Run.StageCfg with { RewardHP = 100 }, 0);
        float? endedAt = null;
        new DamageStatistical().StartStatistical(() => endedAt = StageManager.GetBattleTime());
        // Both sides are hidden for good before the damage is added, since a single extra point
        // from a fighter would turn the case of 100 into that of 101.
        foreach (
            var unit in GameManager.GetEntities(ActorType.Player)!.Concat(GameManager.GetEntities(ActorType.Enemy)!)
        )
            unit.SetInvisible(true, TimerCompEx.Forever);
        StageManager.AddDamage(damage, isPlayer: true);
        game.WaitUntil(() => endedAt is not null);
        Assert.Equal(seconds, endedAt!.Value, 0.1f);
    }

    /// <summary>
    /// Takes the first map whose enemy row has the wanted type, and sets its id on the run before
    /// the battle is set up. A null prepare leaves the home state as it is, and the caller has to
    /// dispose of the returned game.
    /// </summary>
    private static TestGame AtRaid(int type, Action<GameDataMgr>? prepare)
    {
        var game = TestGame.AtHome(stage: 25, prepare);
        var map = game
            .Hub.ResourceCopyData.GetMapData()
            .First(map => EntityData_ResourceCopyMaxCfgMgr.Instance[map.EnemyKey].Type == type);
        Run.ResourceId = map.Id;
        game.SetUpBattle(main => main.ChangeToResourceBattle(map.EnemyKey, 0));
        return game;
    }
}
