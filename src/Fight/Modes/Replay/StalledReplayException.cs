namespace RacketRoad.Fight.Modes.Replay;

/// <summary>
/// A replay whose fight stood still for longer than any fight stands still: it is given up, and nothing that it fought
/// so far counts, since no rule says how a fight that never moves on would end.
/// </summary>
public sealed class StalledReplayException(int steps, int holds)
    : InvalidOperationException(
        $"The replay held {holds} times in a row without a step, after {steps} steps; no fight stands still so long."
    );
