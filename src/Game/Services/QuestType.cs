namespace RacketRoad.Game.Services;

/// <summary>What a daily quest counts. A soldier id, 1000 to 1999, is a type too: it counts kills of that soldier.</summary>
public enum QuestType
{
    Advertising = 1,

    /// <summary>Cash collected from the idle reward.</summary>
    Offline = 2,
    Arena = 3,
    PubGemsCard = 4,

    /// <summary>Merges.</summary>
    UpSoldier = 5,
    PassStage = 6,
    ArenaWin = 7,
    OpenSoldierTreasure = 8,
    OpenHeroTreasure = 9,
    KillSoldier = 10,
    KillSpecialSoldier = 11,
    PassRewardStage = 12,
    UseEpicHero = 13,
    UseTaleHero = 14,
    PubCashCard = 15,
    GetSoldier = 16,
    GetRareSoldier = 17,
    GetEpicSoldier = 18,
    GetTaleSoldier = 19,
    UpSoldierLevel = 20,
    UpSoldierToThree = 21,
    UpSoldierToFour = 22,
}
