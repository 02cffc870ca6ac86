using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Views.Gpu;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>What the player does to the battle's speed, and what the screen draws, leave the fight as it is.</summary>
public sealed class FightStepTests
{
    private const int Stage = 32;

    /// <summary>Frames into the fight at which the player meddles.</summary>
    private const int MeddleAt = 45;

    public enum Meddling
    {
        None,
        Pause,
        SpeedUp,
        DrawsForShow,

        /// <summary>No model plays a clip or fires a cue any more: the fight keeps to the clip table alone.</summary>
        ViewsStandStill,
    }

    [Theory]
    [InlineData(Meddling.Pause)]
    [InlineData(Meddling.SpeedUp)]
    [InlineData(Meddling.DrawsForShow)]
    [InlineData(Meddling.ViewsStandStill)]
    public void A_fight_comes_out_the_same_whatever_the_player_or_the_views_do_meanwhile(Meddling meddling)
    {
        var plain = Fight(Meddling.None);
        var meddled = Fight(meddling);
        Assert.Equal(plain, meddled);
    }

    [Fact]
    public void The_enemy_starts_the_fight_where_its_catch_up_ends_though_it_was_linked_on_the_way()
    {
        using var game = TestGame.AtHome(Stage, hub => TestGame.FillBoard(hub, slots: 6, level: 6));
        game.ToBoard();
        var linkedOnTheWay = false;
        game.Stepped += () =>
            linkedOnTheWay |= GameManager.GetGroup(ActorType.EnemyBlock).Count > 0 && !StageManager.IsFighting;
        game.StartFight();
        Assert.True(linkedOnTheWay, "the enemy was only linked once it had arrived");

        // The bodies lead from their linking on: none of them may still stand where the drive-in had got to then.
        var blocks = GameManager.GetEntities(ActorType.EnemyBlock)!.Where(block => block.HasVehicalComp).ToList();
        Assert.NotEmpty(blocks);
        foreach (var block in blocks)
        {
            var place = GameManager.BlockOfPosition(block.VehicalComp.PosIdx);
            var anchor =
                place < GameDataMgr.TrunkCount
                    ? TeamPos.Instance.GetTeamPosTransform(place, isPlayer: false)
                    : TeamPos.Instance.GetTeamHeroTransform(place - GameDataMgr.TrunkCount, isPlayer: false);
            Assert.Equal(anchor.Position.Z - ConvoyLayout.EnemyLead, block.Body.Position.Z, 0.001);
        }
        var enemies = GameManager.GetEntities(ActorType.Enemy)!;
        Assert.NotEmpty(enemies);
        Assert.All(
            enemies,
            unit => Assert.InRange(blocks.Min(block => Math.Abs(unit.Body.Position.Z - block.Body.Position.Z)), 0, 20)
        );
    }

    [Fact]
    public void A_stream_gives_the_same_numbers_for_a_seed_on_every_run_and_keeps_to_its_bounds()
    {
        var (one, two, other) = (new RandomStream(7), new RandomStream(7), new RandomStream(8));
        var first = Enumerable.Range(0, 64).Select(_ => one.Next()).ToList();
        Assert.Equal(first, Enumerable.Range(0, 64).Select(_ => two.Next()));
        Assert.NotEqual(first, Enumerable.Range(0, 64).Select(_ => other.Next()));
        // The numbers that a stored fight was fought with must not change with a new build or machine.
        Assert.Equal(
            [1_412_771_199u, 1_690_806_306u],
            new[] { new RandomStream(1).Next(), new RandomStream(-1).Next() }
        );
        one.Reseed(3);
        var draws = Enumerable.Range(0, 2000).Select(_ => one.Range(-2, 3)).ToList();
        Assert.Equal([-2, -1, 0, 1, 2], draws.Distinct().Order());
        Assert.All(Enumerable.Range(0, 2000), _ => Assert.InRange(one.Value, 0, 1));
        Assert.Equal(5, one.Range(5, 5));
    }

    /// <summary>Fights the stage to its decision and tells how it went: its length, what each side has left, its digest.</summary>
    private static (float Seconds, int Own, int Enemies, float Hp, ulong Digest) Fight(Meddling meddling)
    {
        using var game = TestGame.AtHome(Stage, hub => TestGame.FillBoard(hub, slots: 6, level: 6));
        if (meddling == Meddling.SpeedUp)
            VipSubscribeData.Instance.BuyVipSubscribe();
        game.ToBoard();
        game.StartFight();
        game.WaitUntil(() => StageManager.IsFighting);
        // Step for step, not only in the end: the digest takes in every step that the fight took.
        // Shots and marks count too: frozen models hold their guns elsewhere, but a shot flies from its shooter's place.
        var digest = new FightDigest();
        game.Stepped += () =>
        {
            if (Time.Delta > 0 && StageManager.IsFighting)
                digest.AddStep(FightWorld.Current);
        };
        game.Step(MeddleAt);
        switch (meddling)
        {
            case Meddling.Pause:
                game.Tap("UIBattleLayer/BtnPause");
                game.Wait(3);
                game.Tap("UIBattlePause/BtnContinue");
                break;
            case Meddling.SpeedUp:
                game.Tap("UIBattleLayer/BtnSpeedUp");
                Assert.Equal(1.6f, Time.Pace);
                break;
            case Meddling.DrawsForShow:
                game.Stepped += () => Rng.Range(0, 100);
                break;
            case Meddling.ViewsStandStill:
                StandStill();
                game.Stepped += StandStill;
                break;
        }
        game.WaitUntil(() => StageManager.Instance.State != StageState.Battle, seconds: 120);
        return (
            StageManager.GetBattleTime(),
            StageManager.GetPlayerUnit(),
            StageManager.GetEnemyUnit(),
            Hp(),
            digest.Value
        );
    }

    /// <summary>Stops every animator of every unit on the field, newcomers too.</summary>
    private static void StandStill()
    {
        foreach (var side in (ActorType[])[ActorType.Player, ActorType.Enemy])
        {
            foreach (var unit in GameManager.GetEntities(side)!)
            {
                if (unit.UnitView is not { } view)
                    continue;
                foreach (var animator in view.Node.GetAllInChildren<Animator>(includeInactive: true))
                    animator.Enabled = false;
                foreach (var baked in view.Node.GetAllInChildren<BakedSkinModel>(includeInactive: true))
                    baked.Enabled = false;
                foreach (var animator in view.Node.GetAllInChildren<GPUAnimator>(includeInactive: true))
                    animator.Enabled = false;
            }
        }
    }

    private static float Hp() =>
        GameManager
            .GetEntities(ActorType.Player)!
            .Concat(GameManager.GetEntities(ActorType.Enemy)!)
            .Sum(unit => unit.GetStat(StatFlag.Hp));
}
