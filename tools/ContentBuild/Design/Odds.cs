namespace RacketRoad.ContentBuild.Design;

/// <summary>The soldiers or the heroes of one draw pool (Odds.csv). Units of one quality are equally likely.</summary>
public sealed record Odds
{
    public const int SoldierCard = 1;
    public const int HeroCard = 2;

    public int Pool { get; init; }
    public int CardType { get; init; }

    /// <summary>The weight of each quality, common first.</summary>
    public IReadOnlyList<int> Weights { get; init; } = [];
    public int Level { get; init; }

    /// <summary>From this quality on, a soldier is drawn only once its stage is reached; 0 for never.</summary>
    public int UnlockedOnlyFrom { get; init; }

    /// <summary>Draw only this faction; 0 for all.</summary>
    public int Faction { get; init; }

    /// <summary>Draws after which a legendary card is forced; 0 for never.</summary>
    public int LegendaryPity { get; init; }
}
