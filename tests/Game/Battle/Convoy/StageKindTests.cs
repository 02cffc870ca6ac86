/*
 * Plays stages through the game's own screens to check what sets three kinds apart: a zombie
 * stage, a stage with a caged hero and an endless zombie stage. The tests go from home to the
 * board, start the fight and wait for a result screen, in that order. Flow is the shared stage
 * manager, whose state tells when the battle has given way to the cheer.
 */
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Stages;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Convoy;

public sealed class StageKindTests
{
    private static StageManager Flow => StageManager.Instance;

    [Fact]
    public void Zombies_come_in_three_waves_and_the_stage_is_won_only_when_all_are_out_and_dead()
    {
        using var game = TestGame.AtHome(stage: 11, TestGame.FullConvoy(level: 6));
        var wave = EntityData_MotorcadeCfgMgr.Instance[game.Hub.StageData.GetEnemyList(11)[0]];
        List<float> released = [];
        var allOut = -1f;
        ListenerType.FinishOneSpawn.Listen(this, () => released.Add(StageManager.GetBattleTime()));
        ListenerType.FinishAllSpawn.Listen(this, () => allOut = StageManager.GetBattleTime());

        game.ToBoard();
        game.StartFight();
        var wonWhileOut = false;
        // Checked on every step, because a win declared too early could go unnoticed by the time
        // the victory screen opens; once raised, the flag stays set.
        game.Stepped += () =>
            wonWhileOut |= Flow.State != StageState.Battle && GameManager.GetGroup(ActorType.Enemy).Count > 0;
        game.WaitFor<UIVictoryLayer>(seconds: 120);

        // Three spawners a wave; the first wave's all send the zombie of the row's first entry.
        Assert.Equal(wave.TeamformId.Take(9).Sum(), released.Count);
        // The second wave must not start before second 7, so the releases up to then add up to the
        // first three entries alone.
        Assert.Equal(wave.TeamformId.Take(3).Sum(), released.Count(time => time < 7));
        Assert.InRange(allOut, 14, released[^1] + 0.1f);
        Assert.False(wonWhileOut);

        // The graveyard stays cached, and its spawners sit out the next stage's battle.
        game.Tap("UIVictoryLayer/BtnBack");
        game.WaitForHome();
        game.ToBoard();
        game.StartFight();
        // Sixteen seconds outlast the first wave, which came out before second 7, so a spawner
        // still at work would raise the count.
        game.Wait(16);
        Assert.Equal(BATTLE_TYPE.LEVEL, GameMain.Instance.BattleType);
        Assert.Equal(wave.TeamformId.Take(9).Sum(), released.Count);
        EventBus.Forget(this);
    }

    [Fact]
    public void A_caged_hero_rides_along_without_fighting_and_is_freed_after_the_win()
    {
        using var game = TestGame.AtHome(stage: 10, TestGame.FullConvoy(level: 6));
        game.ToBoard();
        var seat = TeamController.Instance.EnemyHeroDic[0];
        Assert.Equal(StageStoryController.Caged, StageStoryController.KindOf(seat.HeroData));
        Assert.NotNull(seat.Node.FindDeep("Cage"));

        game.StartFight();
        Assert.Empty(GameManager.GetGroup(ActorType.EnemyHero));
        game.WaitUntil(() => Flow.State == StageState.Cheer, seconds: 120);
        // Winning alone does not open the cage: it is still there during the cheer and gone once
        // the victory screen is up.
        Assert.NotNull(seat.Node.FindDeep("Cage"));
        game.WaitFor<UIVictoryLayer>(seconds: 10);
        Assert.Null(seat.Node.FindDeep("Cage"));
    }

    [Fact]
    public void Defeats_on_an_endless_zombie_stage_lower_the_saved_score_within_its_band()
    {
        using var game = TestGame.AtHome(stage: 201);
        Assert.Equal(StageType.Cash, game.Hub.StageData.GetStageType(201));
        var start = game.Hub.StageSource;
        List<int> scores = [];
        for (var battle = 0; battle < 3; battle++)
        {
            game.ToBoard();
            game.StartFight();
            game.WaitFor<UIDefeatLayer>(seconds: 200);
            scores.Add(game.Hub.StageSource);
            game.Tap("UIDefeatLayer/BtnBack");
            game.WaitForHome();
        }
        // The strict comparisons also demand that the score has not yet stuck at the floor of its
        // band, where a further defeat would leave it unchanged.
        Assert.True(
            start > scores[0] && scores[0] > scores[1] && scores[1] > scores[2],
            $"{start}: {string.Join(", ", scores)}"
        );
        Assert.All(scores, score => Assert.InRange(score, 101, 200));
        game.Restart();
        Assert.Equal(scores[^1], game.Hub.StageSource);
    }
}
