namespace RacketRoad.Playtest.Monkey;

/// <summary>The stage of play that a stretch of random play starts from.</summary>
public enum MonkeySave
{
    /// <summary>A first launch, with the tutorial.</summary>
    NewPlayer,
    Early,

    /// <summary>A veteran who has just won a stage that unlocks a timed gift.</summary>
    Middle,

    /// <summary>Early play with a full convoy and the tutorial switched back on.</summary>
    Tutored,

    /// <summary>Everything unlocked, a hoard, the arena's master rank, just after an arena season has closed.</summary>
    LateAfterSeason,

    /// <summary>A late save with the day's arena tickets all but spent, that heads into the arena.</summary>
    ArenaRegular,

    /// <summary>A late save that runs a union of its own and heads into its pages.</summary>
    UnionFounder,

    /// <summary>A late save that has joined one of the house's unions as a plain member.</summary>
    UnionMember,

    /// <summary>A late save with the cups to found a union and none yet, that heads into the union's pages.</summary>
    UnionSeeker,
}

/// <summary>Which save a seed starts from.</summary>
public static class MonkeySaves
{
    /// <summary>The saves in turn, so that seeds 1 to 5 play the first five kinds as they always have.</summary>
    private static readonly MonkeySave[] InTurn =
    [
        MonkeySave.Early,
        MonkeySave.Middle,
        MonkeySave.Tutored,
        MonkeySave.LateAfterSeason,
        MonkeySave.NewPlayer,
        MonkeySave.ArenaRegular,
        MonkeySave.UnionFounder,
        MonkeySave.UnionMember,
        MonkeySave.UnionSeeker,
    ];

    private static readonly MonkeySave[] UnionsInTurn =
    [
        MonkeySave.UnionFounder,
        MonkeySave.UnionMember,
        MonkeySave.UnionFounder,
        MonkeySave.UnionSeeker,
    ];

    /// <summary>The save of a seed: every kind in turn, or only arena or union regulars.</summary>
    public static MonkeySave Of(int seed, bool arenaOnly, bool unionOnly) =>
        arenaOnly ? MonkeySave.ArenaRegular
        : unionOnly ? UnionsInTurn[Math.Abs(seed) % UnionsInTurn.Length]
        : InTurn[Math.Abs(seed - 1) % InTurn.Length];

    public static bool IsUnionRegular(this MonkeySave save) =>
        save is MonkeySave.UnionFounder or MonkeySave.UnionMember or MonkeySave.UnionSeeker;
}
