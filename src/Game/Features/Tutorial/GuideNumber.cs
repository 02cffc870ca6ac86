namespace RacketRoad.Game.Features.Tutorial;

/// <summary>
/// The numbered steps of the tutorial. A step's number names its saved flag, "guide_" and the number, and is what
/// analytics hear when it shows.
/// </summary>
public enum GuideNumber
{
    HomeFirstBattle = 1,
    ArrangeFight = 2,
    ArrangeFirstBuy = 3,

    /// <summary>The buy button after a defeat; until it is set, stage 10 also tells the fifth story.</summary>
    ArrangeAfterDefeat = 4,
    ResourceCopy = 5,
    SingleTapStrike = 6,
    StrikeButton = 7,
    HeroesTab = 9,
    HeroCard = 10,
    HeroLevelUp = 11,
    ArrangeBag = 12,
    FirstBox = 13,
    SafeBox = 14,
    DoubleTapStrike = 15,
    SecondBox = 16,
    ThirdBox = 17,
    TerritoryTab = 19,
    ArenaTab = 20,
    ArrangeBuyAtStage11 = 21,

    /// <summary>The first of five hero-box reminders, one for each stage from 21 to 25.</summary>
    CapoBoxAtStage21 = 22,
    ArrangeBuyAtStage6 = 27,
    HomeSecondBattle = 28,
    TerritoryResourceCopies = 30,
    WorldBoss = 31,
    TerritoryFusion = 34,
    TerritoryUnion = 35,
}
