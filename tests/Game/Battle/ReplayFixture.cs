using RacketRoad.Fight.Teams;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>Teams for fights replayed from their teams alone, with no board behind them.</summary>
public static class ReplayTeams
{
    public const int Capo = 10001;
    public const int Rifles = 1001;

    /// <summary>The first trucks each with a capo and four riflemen, all of one level; the others empty.</summary>
    public static FightTeam Squads(int level, int trucks) =>
        new([
            .. Enumerable
                .Range(0, FightTeam.TruckCount)
                .Select(truck =>
                    truck < trucks
                        ? new FightTruck(
                            FightTruck.DefaultCarId,
                            new FightHero(Capo, level, 0),
                            [.. Enumerable.Range(0, 4).Select(_ => (FightSoldier?)new FightSoldier(Rifles, level))]
                        )
                        : FightTeam.EmptyTruck
                ),
        ]);
}

/// <summary>
/// A fight in the game followed as a replay follows it: the fighters' digest after each step, up to the step that
/// decides the fight. The game's fight goes on to the cheers, which no replay takes.
/// </summary>
public sealed class FightTrace
{
    private readonly FightDigest digest = new() { IncludesEffects = false };

    /// <summary>Follows the host's fight from its next step on.</summary>
    /// <param name="eachStep">Told of each step followed, once it is folded, for what else a test keeps of it.</param>
    public FightTrace(FightHost host, Action? eachStep = null) =>
        host.Stepped += () =>
        {
            if (IsDone)
                return;
            digest.AddStep(host.World);
            Digests.Add(digest.Value);
            eachStep?.Invoke();
            IsDone = host.IsDecided;
        };

    /// <summary>The digest after each step followed.</summary>
    public List<ulong> Digests { get; } = [];

    public int Steps => Digests.Count;

    /// <summary>The digest of the whole fight so far.</summary>
    public ulong Digest => digest.Value;

    /// <summary>Whether the step that decides the fight has been followed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// Fails unless the replay folded this fight's digest at every step and took no step more: the message names the
    /// fight and the first step at which the two part.
    /// </summary>
    /// <param name="replayed">The replay's digest after each of its steps.</param>
    /// <param name="fight">What the fight is called in the message, as in "the game's raid".</param>
    public void AssertReplayedBy(IReadOnlyList<ulong> replayed, string fight)
    {
        var agreed = Digests.Zip(replayed).TakeWhile(pair => pair.First == pair.Second).Count();
        if (agreed == Steps && replayed.Count == Steps)
            return;
        Assert.Fail(
            agreed < Math.Min(Steps, replayed.Count)
                ? $"the replay parts from {fight} at step {agreed + 1} of {Steps}"
                : $"the replay of {fight} took {replayed.Count} steps, the fight {Steps}, agreeing on the first {agreed}"
        );
    }
}
