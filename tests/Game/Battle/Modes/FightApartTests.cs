using RacketRoad.Engine.Core;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Modes;

/// <summary>
/// A stage and a zombie battle fought in the game, and fought again in the library from the same teams, stage, seed
/// and enemy strength with no scene and no view: whatever a view still decided would part the two.
/// </summary>
public sealed class FightApartTests
{
    /// <summary>Frames into the fight at which the player switches the speed.</summary>
    private const int SpeedUpAt = 40;

    /// <summary>The first stage whose home offers the zombies' field.</summary>
    private const int ZombieStage = 41;

    [Theory]
    [InlineData(10, 12, 3, 1, false)]
    [InlineData(12, 18, 4, 2, true)]
    [InlineData(32, 30, 6, 3, false)]
    public void A_stage_fought_apart_from_its_teams_and_seed_is_the_games_fight_step_for_step(
        int stage,
        int slots,
        int level,
        int seed,
        bool speedsUp
    )
    {
        using var game = TestGame.AtHome(
            stage,
            hub => TestGame.FillBoard(hub, slots, level),
            new TestGameOptions { Seed = seed }
        );
        if (speedsUp)
            VipSubscribeData.Instance.BuyVipSubscribe();
        game.ToBoard();
        var fought = FightInGame(game, speedsUp);

        var apart = FightApart(fought, new StageRules());

        AssertSame(fought, apart);
    }

    [Theory]
    [InlineData(1, 3, false)]
    [InlineData(2, 5, true)]
    public void A_zombie_battle_fought_apart_from_its_team_and_seed_is_the_games_fight_step_for_step(
        int seed,
        int level,
        bool speedsUp
    )
    {
        using var game = TestGame.AtHome(ZombieStage, TestGame.FullConvoy(level), new TestGameOptions { Seed = seed });
        if (speedsUp)
            VipSubscribeData.Instance.BuyVipSubscribe();
        game.SetUpBattle(main => main.ChangeToZombieBattle());
        var fought = FightInGame(game, speedsUp);

        // The apart fight is handed the waves that the game's setup carried, and lets them out itself.
        var apart = FightApart(fought, new ZombieRules());

        AssertSame(fought, apart);
        Assert.True(fought.Enemies > 9, $"only {fought.Enemies} zombies came out");
        Assert.True(apart.Enemies > 9, $"only {apart.Enemies} zombies came out apart");
    }

    private static void AssertSame(Fought fought, (List<ulong> Trace, FightOutcome Outcome, int Enemies) apart)
    {
        Assert.NotEqual(FightOutcome.Open, fought.Outcome);
        var split = fought.Trace.Zip(apart.Trace).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.True(
            split == fought.Trace.Count,
            $"the fight apart parts from the game's at step {split} of {fought.Trace.Count}"
        );
        Assert.Equal((fought.Outcome, fought.Trace.Count), (apart.Outcome, apart.Trace.Count));
    }

    /// <summary>What a fight in the game was fought with, and how it went step by step.</summary>
    private sealed record Fought(
        FightSetup Setup,
        Radio EnemyRatio,
        List<ulong> Trace,
        FightOutcome Outcome,
        int Enemies
    );

    /// <summary>
    /// Presses Fight on the board that is up, the speed switched to x2 early on if asked, and follows the fight to its
    /// decision: its setup and the enemy's strength as it was linked, and its digest after each step.
    /// </summary>
    private static Fought FightInGame(TestGame game, bool speedsUp)
    {
        var (host, digest, done, enemies) = (FightHost.Current, new FightDigest { IncludesEffects = false }, false, 0);
        List<ulong> trace = [];
        Radio? ratio = null;
        // The apart fight folds each step up to the one that decides it; the game's goes on to the cheers.
        host.Stepped += () =>
        {
            if (done)
                return;
            ratio ??= FightConvoys.Current.EnemyRatio();
            digest.AddStep(host.World);
            trace.Add(digest.Value);
            enemies = Math.Max(enemies, host.Flow.EnemyUnits);
            done = host.IsDecided;
        };
        game.StartFight();
        if (speedsUp)
        {
            game.Step(SpeedUpAt);
            game.Tap("UIBattleLayer/BtnSpeedUp");
            Assert.Equal(ConstValue.TimeScaleDouble, UIBattleLayer.BattleSpeed);
        }
        game.WaitUntil(() => host.IsDecided, seconds: FightFlow.TimeLimit + 10);
        return new Fought(FightSetup.Current, ratio!.Value, trace, host.Flow.Outcome, enemies);
    }

    /// <summary>
    /// The same fight in a runtime of its own, as the library alone fights it: both convoys built from the teams and
    /// the clock started, which lets the setup's waves out if the kind has them.
    /// </summary>
    private static (List<ulong> Trace, FightOutcome Outcome, int Enemies) FightApart(
        Fought fought,
        BattleRules rules
    ) =>
        Runtime.Apart(() =>
        {
            var host = Runtime.Set(new FightHost(FightWorld.Current));
            var flow = host.Flow;
            var setup = fought.Setup;
            flow.SetUp(
                new FightSetup(rules, setup.Seed, setup.PlayerStage)
                {
                    PlayerTeam = setup.PlayerTeam,
                    EnemyTeam = setup.EnemyTeam,
                    Waves = setup.Waves,
                }
            );
            var convoys = FightConvoys.Current;
            convoys.EnemyRatio = () => fought.EnemyRatio;
            TeamConvoy.Build(setup.PlayerTeam!, isPlayer: true, Radio.One);
            if (setup.EnemyTeam is { } enemy)
                TeamConvoy.Build(enemy, isPlayer: false, fought.EnemyRatio);
            flow.StartClock(convoys.EnemyConvoy.VehicleWidth);
            flow.StartPlayerCnt = flow.PlayerUnits;
            flow.StartEnemyCnt = flow.EnemyUnits;
            host.Restart();

            var digest = new FightDigest { IncludesEffects = false };
            List<ulong> trace = [];
            var (longest, enemies) = ((int)MathF.Ceiling(FightFlow.TimeLimit / FightWorld.StepSeconds), 0);
            while (!host.IsDecided && trace.Count < longest)
            {
                host.Step();
                digest.AddStep(host.World);
                trace.Add(digest.Value);
                enemies = Math.Max(enemies, flow.EnemyUnits);
            }
            return (trace, flow.Outcome, enemies);
        });
}
