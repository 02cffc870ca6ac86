using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Game.Battle.Modes;

/// <summary>An arena fight fought in the game and its replay from the two teams and the seed, with nothing drawn.</summary>
public sealed class ArenaReplayTests
{
    private const int Stage = 30;

    /// <summary>Frames into the fight at which the player switches the speed.</summary>
    private const int SpeedUpAt = 40;

    /// <summary>A hero who rides with an escort, who dies with him.</summary>
    private const int EscortedHero = 10401;

    [Theory]
    [InlineData(1, 12, 4, 1, false)]
    [InlineData(2, 20, 3, -1, true)]
    [InlineData(5, 32, 2, -1, false)]
    [InlineData(7, 16, 5, 1, true)]
    // The losing side's hero falls, and his escort with him, drawn or not.
    [InlineData(3, 8, 4, -1, false, EscortedHero)]
    [InlineData(4, 8, 4, 1, true, EscortedHero)]
    public void The_replay_of_the_challenge_fights_the_games_fight_again_step_for_step(
        int seed,
        int slots,
        int level,
        int rivalAbove,
        bool speedsUp,
        int hero = 0
    )
    {
        var fought = FightInGame(seed, slots, level, rivalAbove, speedsUp, hero);

        List<ulong> replayed = [];
        var replay = ArenaReplay.Fight(fought.Own, fought.Rival, fought.Seed, step => replayed.Add(step.Digest!.Value));

        fought.Trace.AssertReplayedBy(replayed, "the game's arena challenge");
        Assert.Equal(rivalAbove > 0 ? FightOutcome.Lost : FightOutcome.Won, fought.Outcome);
        Assert.Equal(
            (fought.Outcome, fought.Trace.Steps, (ulong?)fought.Trace.Digest),
            (replay.Outcome, replay.Steps, replay.Digest)
        );
        Assert.Equal(fought.Trace.Steps * FightWorld.StepSeconds, replay.Seconds, 0.01);
    }

    [Fact]
    public void A_replay_hangs_on_its_teams_and_its_seed()
    {
        var (own, rival) = (ReplayTeams.Squads(level: 3, trucks: 2), ReplayTeams.Squads(level: 3, trucks: 2));
        var stronger = ReplayTeams.Squads(level: 6, trucks: 2);
        var first = ArenaReplay.Fight(own, rival, seed: 11);

        Assert.Equal(first, ArenaReplay.Fight(own, rival, seed: 11));
        Assert.NotEqual(first.Digest, ArenaReplay.Fight(own, rival, seed: 12).Digest);
        // The stronger side wins, whichever of the two it is.
        Assert.Equal(FightOutcome.Won, ArenaReplay.Fight(stronger, rival, seed: 11).Outcome);
        Assert.Equal(FightOutcome.Lost, ArenaReplay.Fight(own, stronger, seed: 11).Outcome);
    }

    /// <summary>
    /// A challenge of the first rival offered, whose saved team is a copy of the player's board with its squads
    /// <paramref name="rivalAbove"/> levels higher, fought to its decision as a player sees it: the teams and the seed
    /// it was fought with, and how it went, step for step.
    /// </summary>
    private static (FightTeam Own, FightTeam Rival, int Seed, FightOutcome Outcome, FightTrace Trace) FightInGame(
        int seed,
        int slots,
        int level,
        int rivalAbove,
        bool speedsUp,
        int hero
    )
    {
        using var game = TestGame.AtHome(
            Stage,
            hub =>
            {
                TestGame.FillBoard(hub, slots, level, squadsOnly: true);
                if (hero != 0)
                    TestGame.SeatHero(hub, hero, level);
            },
            new TestGameOptions { Seed = seed }
        );
        if (speedsUp)
            VipSubscribeData.Instance.BuyVipSubscribe();
        game.TakeOfferedRival();
        UILoadManager.Instance.HidePanel<UIMainTab>();
        var board = game.Hub.PlatformData;
        var rival = board
            .MakeWithEnemy(SoldierType.Soldier)
            .Select(unit => unit with { Level = unit.Level + rivalAbove })
            .ToList();
        BattleModes.Instance.Get<ArenaMode>().Enter(board.MakeWithEnemy(SoldierType.Hero), rival);
        game.WaitForBoard();

        var host = FightHost.Current;
        var trace = new FightTrace(host);
        game.StartFight();
        if (speedsUp)
        {
            game.Step(SpeedUpAt);
            game.Tap("UIBattleLayer/BtnSpeedUp");
        }
        game.WaitUntil(() => host.IsDecided, seconds: FightFlow.TimeLimit);
        var convoys = FightConvoys.Current;
        return (convoys.PlayerTeam!, convoys.EnemyTeam!, ArenaData.Instance.FightSeed, host.Flow.Outcome, trace);
    }
}
