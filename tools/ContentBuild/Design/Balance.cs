namespace RacketRoad.ContentBuild.Design;

/// <summary>
/// The one row of Balance.csv. Strength is counted in level-1 common squads: a unit with twice the health and twice
/// the damage of one has strength 2.
/// </summary>
public sealed record Balance
{
    /// <summary>What a merge multiplies a soldier's strength by. Above 2, merging always pays.</summary>
    public float SoldierGrowth { get; init; }

    /// <summary>What a merge multiplies a soldier's defence by.</summary>
    public float DefenceGrowth { get; init; }

    /// <summary>What a level, with its stars, multiplies a hero's stats by.</summary>
    public float HeroGrowth { get; init; }

    /// <summary>Hero levels between two levels of a skill.</summary>
    public int HeroSkillStep { get; init; }

    /// <summary>Figures in a squad, by level.</summary>
    public IReadOnlyList<int> SquadFigures { get; init; } = [];

    /// <summary>Strength of a level-1 soldier, by quality. Soldier.csv is written to match.</summary>
    public IReadOnlyList<float> QualityStrength { get; init; } = [];

    /// <summary>Strength of a level-1 hero, before its quality.</summary>
    public float HeroStrength { get; init; }

    /// <summary>How much stronger the convoys are that a cruising player meets.</summary>
    public float HardConvoy { get; init; }

    /// <summary>How much stronger a horde is than a convoy, since it arrives a few at a time.</summary>
    public float ZombieSurplus { get; init; }

    /// <summary>The bonus of a zombie stage, in stages' worth of cash.</summary>
    public float ZombieStagePay { get; init; }

    /// <summary>Enemy strength through the twenty stages of an area: breathers and peaks.</summary>
    public IReadOnlyList<float> StageRhythm { get; init; } = [];

    /// <summary>Honour for a hero's first star, and its growth with each level.</summary>
    public float StarHonour { get; init; }
    public float StarHonourGrowth { get; init; }

    /// <summary>Copies and faction chips needed to leave each hero level.</summary>
    public IReadOnlyList<int> HeroCopies { get; init; } = [];
    public IReadOnlyList<int> HeroChips { get; init; } = [];

    /// <summary>Player level n is reached at LevelExp × (n - 1) ^ LevelExpPower.</summary>
    public float LevelExp { get; init; }
    public float LevelExpPower { get; init; }

    /// <summary>What the safe collects in an hour, in stages' worth of cash.</summary>
    public float IdleStagesPerHour { get; init; }
}
