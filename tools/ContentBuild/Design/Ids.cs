namespace RacketRoad.ContentBuild.Design;

/// <summary>The ids and sizes that the rules and checks share with the game.</summary>
public static class Ids
{
    public const int Cash = 100001;
    public const int Gems = 200001;
    public const int Honour = 400001;
    public const int Voucher = 900200;
    public const int WheelTicket = 900300;

    public const int Legendary = 4;
    public const int SoldierLevels = 9;
    public const int HeroLevels = 12;
    public const int HeroStars = 6;
    public const int Trucks = 4;
    public const int TruckSlots = 8;
    public const int AreaStages = 20;
    public const int LastStage = 200;

    /// <summary>The shop section whose offers list draw groups instead of items.</summary>
    public const int SoldierBoxSection = EntityData_ShopCfg.SoldierBoxSection;

    public static IReadOnlyList<int> SquadSizes { get; } = [1, 3, 5, 7, 9];

    public static int SoldierCard(int soldier) => 500000 + soldier;

    public static int HeroCard(int hero) => 600000 + hero;

    /// <summary>The item that gives a random hero of this quality.</summary>
    public static int HeroPack(int quality) => 699999 + quality;

    /// <summary>The item that gives a random soldier of this quality.</summary>
    public static int SoldierPack(int quality) => 710000 + quality;

    public static int Chip(int quality, int faction) => (quality <= 2 ? 1500000 : 1400000) + faction;

    /// <summary>The Constant row that places the figures of a squad.</summary>
    public static int Formation(int figures) => (int)ConstKey.Form1 - 1 + figures;
}
