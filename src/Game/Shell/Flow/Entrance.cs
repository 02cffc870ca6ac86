using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;

namespace RacketRoad.Game.Shell;

/// <summary>The ways out of the home screen, by the numbers that analytics knows them by.</summary>
public enum Entrance
{
    PlayerLevel = 1,
    Quests = 2,
    Settings = 3,
    Tavern = 4,
    Boxes = 5,
    FirstPurchase = 6,
    Battle = 8,
    DailyPack = 9,
    Arena = 10,
    LuckyWheel = 11,
    Territory = 12,
    Heroes = 13,
    WorldBoss = 15,
    Fusion = 16,
    CardMaster = 17,
}

public static class EntranceReports
{
    public static void Report(this Entrance entrance) =>
        ZetSdk.LogEvent(
            "playerClickEntrance",
            ("entrance", $"{(int)entrance}"),
            ("level", GameDataMgr.Instance.PlayerData.Stage)
        );
}
