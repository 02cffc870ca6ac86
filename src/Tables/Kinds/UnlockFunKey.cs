namespace RacketRoad.Tables;

/// <summary>The features that open as the player advances: the row ids of the UnlockSystem sheet.</summary>
public enum UnlockFunKey
{
    Empty = 0,
    FirstPurchase = 1,
    Task = 2,
    DailyPackage = 3,
    NovicePackage = 4,
    Tavern = 5,
    SoldierDrawcard = 6,
    Bag = 7,
    RecruitSkill = 8,
    BattleSpeed = 9,
    BattleAuto = 10,
    Arena = 11,
    Activity = 12,
    HomeGirl = 13,
    Fusion = 14,
    Resourece = 15,
    HeroGift = 16,
    WorldBoss = 17,
    SoldierBox = 18,
    Union = 19,
}
