using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Fight.Modes.Replay;
using RacketRoad.Fight.Teams;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Features.WorldBoss.Results;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Battle.Convoy;

/// <summary>A boss challenge fought in the game and its replay from the team, the pool's health, the seed and the evades.</summary>
public sealed class BossChallengeReplayTests
{
    /// <summary>Frames into the fight at which the player switches the speed.</summary>
    private const int SpeedUpAt = 40;

    [Theory]
    [InlineData(11, 12, 3, 1f, new int[0], false, 1)]
    [InlineData(3, 30, 8, 0.4f, new[] { 160, 320, 480 }, true, 2)]
    [InlineData(5, 32, 9, 0.1f, new[] { 200, 400 }, false, 2)]
    public void The_replay_of_a_challenge_deals_the_games_damage_step_for_step(
        int seed,
        int slots,
        int level,
        float health,
        int[] evadeFrames,
        bool speedsUp,
        int formsChanged
    )
    {
        var fought = FightInGame(seed, slots, level, health, evadeFrames, speedsUp);

        List<ulong> replayed = [];
        var replay = BossReplay.Fight(
            fought.Team,
            health,
            seed,
            fought.Evades,
            step => replayed.Add(step.Digest!.Value)
        );

        fought.Trace.AssertReplayedBy(replayed, "the game's boss challenge");

        Assert.True(fought.Form >= formsChanged, $"the boss changed its form {fought.Form} times");
        Assert.Equal(evadeFrames.Length, fought.Evades.Count);
        Assert.Equal(
            (fought.Damage, fought.Trace.Steps, (ulong?)fought.Trace.Digest, fought.Evades.Count),
            (replay.Damage, replay.Steps, replay.Digest, replay.Evades)
        );
        Assert.Equal(fought.Reported, replay.Damage);
    }

    [Fact]
    public void A_replay_hangs_on_the_evades_and_the_seed()
    {
        var team = ReplayTeams.Squads(level: 4, trucks: 2);
        var first = BossReplay.Fight(team, 1, seed: 9, []);

        Assert.Equal(first, BossReplay.Fight(team, 1, seed: 9, []));
        Assert.NotEqual(first.Digest, BossReplay.Fight(team, 1, seed: 10, []).Digest);
        var dodged = BossReplay.Fight(team, 1, seed: 9, [new Evade(6, EvadeDirection.Forward)]);
        Assert.Equal(1, dodged.Evades);
        Assert.NotEqual(first.Digest, dodged.Digest);
        // Evades closer than an evade's length: the second cannot be taken, as the game's button would not take it.
        var crowded = BossReplay.Fight(
            team,
            1,
            seed: 9,
            [new Evade(6, EvadeDirection.Forward), new Evade(7, EvadeDirection.Backward)]
        );
        Assert.Equal(1, crowded.Evades);
        Assert.Equal(dodged.Digest, crowded.Digest);
    }

    /// <summary>
    /// A challenge begun from the board as a player does, the server answering with the seed and the pool's health,
    /// fought to its end with the evade buttons tapped at those frames of the fight: the team and evades it was
    /// fought with, the damage at its decision and the damage reported, and how it went step for step.
    /// </summary>
    private static (
        FightTeam Team,
        IReadOnlyList<Evade> Evades,
        long Damage,
        long Reported,
        FightTrace Trace,
        int Form
    ) FightInGame(int seed, int slots, int level, float health, int[] evadeFrames, bool speedsUp)
    {
        using var game = TestGame.AtHome(stage: 75, hub => TestGame.FillBoard(hub, slots, level, squadsOnly: true));
        if (speedsUp)
            VipSubscribeData.Instance.BuyVipSubscribe();
        new Wiretap().Answer(
            RouterMap.BossBeginChallenge,
            Wiretap.Reply(
                new BossBeginChallengeResponse
                {
                    FightId = 7,
                    Seed = seed,
                    LeftTimes = 2,
                    PoolHealth = health,
                }
            )
        );
        WorldBossData.Instance.BossBattleType = BossBattleType.Challenge;
        BattleModes.Instance.Get<HeaderMode>().Enter();
        game.WaitForBoard();

        var (host, damage) = (FightHost.Current, 0L);
        var trace = new FightTrace(host, () => damage = (long)host.Flow.Damage);
        game.StartFight();
        game.WaitUntil(() => StageManager.IsFighting);
        var frame = 0;
        var taps = new Queue<int>(evadeFrames);
        string[] buttons = ["UIBattleHeader/ForwardToAvoid", "UIBattleHeader/BackwardsToAvoid"];
        while (!host.IsDecided)
        {
            if (speedsUp && frame == SpeedUpAt)
                game.Tap("UIBattleHeader/BtnSpeedUp");
            // A button that is locked, or a fight that stands still for a change of form, takes no tap: tap again.
            if (taps.TryPeek(out var at) && frame >= at && StageManager.IsFighting)
            {
                var logged = BossFight.Current!.Evades.Log.Count;
                game.Tap(buttons[taps.Count % 2]);
                if (BossFight.Current!.Evades.Log.Count > logged)
                    taps.Dequeue();
            }
            game.Step(1);
            frame++;
            Assert.True(frame < 40_000, "the fight never ended");
        }
        var fight = BossFight.Current!;
        var evades = fight.Evades.Log.ToList();
        var result = game.WaitFor<UIVictoryHeaderLayer>();
        return (
            FightConvoys.Current.PlayerTeam!,
            evades,
            damage,
            (long)result.Data.damage,
            trace,
            ((BossConvoy)FightConvoys.Current.EnemyConvoy).CurrentEnemy
        );
    }
}
