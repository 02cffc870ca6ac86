using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Stages;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Convoy;

public sealed class EnemyStrengthTests
{
    /// <summary>An organic install starts at 150, in the band 101..200.</summary>
    private const int OrganicStart = 150;

    private static SpawTeam Enemy => SpawTeam.Instance;

    [Theory]
    [InlineData(true, 10, 10, 154)] // 100%: above every rate of the table
    [InlineData(true, 10, 7, 153)] // 70%: a rate of the table takes its own step
    [InlineData(true, 10, 6, 153)] // 60%: the step of the lowest rate above it
    [InlineData(true, 10, 1, 150)]
    [InlineData(false, 10, 5, 144)] // -50%: its own step, not one further down
    [InlineData(false, 10, 3, 144)] // -30%: one step below that of -25%
    [InlineData(false, 10, 10, 142)] // -100%: the last step, and no further
    [InlineData(false, 10, 1, 146)]
    [InlineData(false, 0, 4, 142)] // zombies that were not out yet at the start: the worst rate
    [InlineData(false, 0, 0, 149)] // 0%
    public void The_score_moves_by_how_much_of_the_winner_is_left(bool won, int start, int end, int score)
    {
        using var game = TestGame.AtHome(stage: 30, hub => hub.StageSource = OrganicStart);
        Enemy.CalculateSource(won, start, end);
        Assert.Equal(score, game.Hub.StageSource);
    }

    [Fact]
    public void Defeats_in_a_row_cost_more_the_score_keeps_to_its_band_and_is_saved()
    {
        using var game = TestGame.AtHome(stage: 30, hub => hub.StageSource = OrganicStart);
        game.Wait(1.5f);
        Assert.False(game.Hub.NeedSave);

        List<(int Score, int Streak)> seen = [];
        for (var defeat = 0; defeat < 5; defeat++)
        {
            Enemy.CalculateSource(isVictory: false, 10, 10);
            seen.Add((game.Hub.StageSource, game.Hub.StageSourceContinuousChange));
        }
        Assert.True(game.Hub.NeedSave);
        // The streak costs nothing at first, then 6 from the second defeat, 10 from the third and 15 from the fifth.
        Assert.Equal([(142, 1), (128, 2), (110, 3), (101, 4), (101, 5)], seen);

        Enemy.CalculateSource(isVictory: true, 10, 10);
        Assert.Equal((105, 0), (game.Hub.StageSource, game.Hub.StageSourceContinuousChange));
        Assert.Contains(
            """{"event":"DynamicScore","values":{"level":"30","score":"105","iswin":"1","operationalloss":"100%","losingstreak":"0"}}""",
            File.ReadLines(Path.Combine(game.DataFolder, AnalyticsFile.FileName))
        );

        game.Restart();
        Assert.Equal(105, game.Hub.StageSource);
        game.RestartAt(stage: 8);
        Enemy.CalculateSource(isVictory: false, 10, 10);
        Assert.Equal((105, 0), (game.Hub.StageSource, game.Hub.StageSourceContinuousChange));
    }

    [Theory]
    [InlineData(0, 2)] // below every threshold but the first, which is 0: the row after it
    [InlineData(14, 2)]
    [InlineData(15, 3)]
    [InlineData(150, 8)]
    [InlineData(200, 9)] // the last threshold: the last row
    public void The_score_picks_the_row_after_the_highest_threshold_reached(int score, int row)
    {
        using var game = TestGame.AtHome(stage: 30, hub => hub.StageSource = score);
        Assert.Equal(row, SpawTeam.CalculateDifficulty().ID);
    }

    [Theory]
    [InlineData(200, 1)]
    [InlineData(201, 1)]
    [InlineData(206, 1.02f)]
    [InlineData(251, 1.2f)] // 51 stages in: the growth term starts
    [InlineData(300, 1.45f)]
    [InlineData(1100, 5.2f)] // the first stretch counts whole
    public void Endless_stages_grow_harder_in_steps(int stage, float degree)
    {
        using var game = TestGame.AtHome(stage: 30);
        Assert.Equal(degree, SpawTeam.GetDiffDegree(stage), 0.0001f);
    }

    [Fact]
    public void Enemy_strength_depends_on_the_battle_and_an_endless_stage_never_scales_defence()
    {
        using var game = TestGame.AtHome(stage: 30, hub => hub.StageSource = OrganicStart);
        var main = GameMain.Instance;
        var (dynamic, stage) = (SpawTeam.CalculateDifficulty().Ratio, EntityData_StageCfgMgr.Instance[30].Ratio);

        main.BattleType = BATTLE_TYPE.LEVEL;
        var ratio = Enemy.GetStageRatio();
        Assert.Equal(
            (stage[0] * dynamic[0], stage[1] * dynamic[1], stage[2] * dynamic[2]),
            (ratio.Atk, ratio.Def, ratio.Hp)
        );
        foreach (var other in (BATTLE_TYPE[])[BATTLE_TYPE.ARENA, BATTLE_TYPE.RESOURCE, BATTLE_TYPE.HEADER])
        {
            main.BattleType = other;
            Assert.Equal(Radio.One, Enemy.GetStageRatio());
        }

        main.BattleType = BATTLE_TYPE.ZOMBIE;
        game.Hub.PlayerData.Stage = 1100;
        Assert.Equal(dynamic[1], Enemy.GetStageRatio().Def);
        main.BattleType = BATTLE_TYPE.LEVEL;
    }

    [Fact]
    public void Endless_stages_cycle_through_forty_teams_and_some_bring_a_hero_of_their_own()
    {
        using var game = TestGame.AtHome(stage: 30);
        var stages = game.Hub.StageData;
        var loop = EntityData_LoopStageCfgMgr.Instance;
        Assert.Equal(EntityData_StageCfgMgr.Instance[200].EnemyTeam, stages.GetEnemyList(200));
        Assert.Equal(loop[1].EnemyTeam, stages.GetEnemyList(201));
        Assert.Equal(loop[40].EnemyTeam, stages.GetEnemyList(240));
        Assert.Equal(loop[1].EnemyTeam, stages.GetEnemyList(241));

        // 201 and 241 fall on the cash period, so they are fought against zombies; 204 on the gem period.
        Assert.Equal(
            [StageType.Cash, StageType.Cash, StageType.Gem, StageType.Ordinary],
            ((int[])[201, 241, 204, stages.MaxLevel]).Select(stages.GetStageType)
        );
        Assert.Equal([30003, -1], ((int[])[204, stages.MaxLevel]).Select(SpawTeam.GetLoopHeroId));

        var board = Enemy.CreateEnemyTeam(204);
        var capo = EntityData_LoopStageCapoCfgMgr.Instance[204];
        var storyHero = board.FromPool[board.Heroes[0]];
        Assert.Equal((30003, 1, 1), (storyHero.SoldierId, storyHero.Level, storyHero.StarLevel));
        Assert.Equal(capo.Hero[1], board.FromPool[board.Heroes[1]].SoldierId);
        Assert.Equal(capo.Star, board.FromPool[board.Heroes[1]].StarLevel);
        // Ids are given truck by truck: the soldiers in slot order, then the hero.
        Assert.Equal(board.Soldiers.Take(8).Count(uid => uid != 0) + 1, board.Heroes[0]);
        Assert.Equal(8 * loop[4].EnemyTeam.Count, board.Soldiers.Count);
    }

    [Fact]
    public void At_home_the_pools_fill_with_the_coming_enemy_a_hero_twice()
    {
        using var game = TestGame.AtHome(stage: 10);
        game.Wait(1);
        var hero = EntityData_HeroCfgMgr.Instance[
            Enemy.CreateCurrentEnemyTeam()!.FromPool.Values.First(unit => unit.IsHero).SoldierId
        ];
        PoolManager.Instance.PoolHaveUnit(hero.EnemyModel, out var idle);
        Assert.Equal(2, idle);
        Assert.True(PoolManager.Instance.PoolHaveUnit(EntityData_CarCfgMgr.Instance[hero.Car].ModelEnemy, out _));
    }
}
