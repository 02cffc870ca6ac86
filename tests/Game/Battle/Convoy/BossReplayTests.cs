using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Net.Http;
using RacketRoad.Protocol;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Battle.Convoy;

/// <summary>A boss challenge is fought from the server's seed alone, so that the server can fight it again.</summary>
public sealed class BossReplayTests
{
    private const int Seed = 11;
    private const float FoughtSeconds = 12;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_same_boss_challenge_fought_twice_takes_the_same_steps(bool inOneGame)
    {
        List<ulong> first,
            second;
        using (var game = Army())
        {
            var wire = new Wiretap();
            wire.Answer(RouterMap.BossBeginChallenge, Begun(), Begun());
            first = Challenge(game);
            if (inOneGame)
            {
                // Back on the board after a fight the pools and the fight's random numbers have been used once.
                GameManager.Instance.End();
                game.Step(2);
                second = Challenge(game);
            }
            else
                second = [];
        }
        if (!inOneGame)
        {
            using var game = Army();
            new Wiretap().Answer(RouterMap.BossBeginChallenge, Begun());
            second = Challenge(game);
        }

        Assert.True(first.Count > FoughtSeconds * 10, $"only {first.Count} steps were fought");
        var split = first.Zip(second).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.True(split == first.Count, $"the second fight parts from the first at step {split} of {first.Count}");
    }

    private static TestGame Army() =>
        TestGame.AtHome(stage: 75, hub => TestGame.FillBoard(hub, slots: 30, level: 8, squadsOnly: true));

    private static HttpReply Begun() =>
        Wiretap.Reply(
            new BossBeginChallengeResponse
            {
                FightId = 7,
                Seed = Seed,
                LeftTimes = 2,
            }
        );

    /// <summary>A challenge of the boss, begun from the board as a player does, and its digest step by step.</summary>
    private static List<ulong> Challenge(TestGame game)
    {
        WorldBossData.Instance.BossBattleType = BossBattleType.Challenge;
        BattleModes.Instance.Get<HeaderMode>().Enter();
        game.WaitForBoard();
        game.StartFight();
        game.WaitUntil(() => StageManager.IsFighting);
        var digest = new FightDigest();
        var steps = new List<ulong>();
        Action step = () =>
        {
            if (Time.Delta > 0 && StageManager.IsFighting)
            {
                digest.AddStep(FightWorld.Current);
                steps.Add(digest.Value);
            }
        };
        game.Stepped += step;
        game.Wait(FoughtSeconds);
        game.Stepped -= step;
        Assert.Equal(Seed, WorldBossData.Instance.FightSeed);
        return steps;
    }
}
