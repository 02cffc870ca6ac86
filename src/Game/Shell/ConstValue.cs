using RacketRoad.Engine.Core;

namespace RacketRoad.Game.Shell;

/// <summary>The constants that the code is built around. Those that a designer tunes are in the constant table.</summary>
public static class ConstValue
{
    public const float TimeScale = 1f;
    public const float TimeScaleDouble = 1.6f;

    /// <summary>Height over width from which a screen counts as tall.</summary>
    public const float MaxRatio = 2.1f;

    public const int ItemMoney = 100001;
    public const int ItemGem = 200001;
    public const int ItemPass = 300001;
    public const int ItemHonor = 400001;
    public const int ItemBossCoin = 400002;
    public const int ItemUnionCoin = 100010;
    public const int ItemVoucher = 900200;
    public const int ItemRaffkeTicket = 900300;
    public const int ItemDoubleCash = 900400;

    /// <summary>The most of one item that a player can hold.</summary>
    public const long ItemMaxNum = 9_999_999_999_999;

    public const int IapVipWeek = 6001;
    public const int IapVipMonth = 6002;
    public const int IapVipYear = 6003;

    public const int SoldierMaxLevel = 9;

    /// <summary>Grid points on a truck's block.</summary>
    public const int SoldierMaxPoint = BoardSide.PointCount;
    public const int MaxHeroLevel = 12;
    public const int MaxHeroStarLevel = 5;
    public const int MaxUnionMemberMax = 50;
    public const int MaxUnionMemberBattleNum = 20;
    public const int ArenaMasterCup = 2200;
    public const int ArenaTicketMax = 20;
    public const int CreateUnionCup = 1600;
    public const int AreaStageNum = 20;
    public const int BlockCols = FightConstants.BlockCols;

    /// <summary>The speed at which the roadside starts to scroll.</summary>
    public const float ArrangeSpeed = 30f;

    /// <summary>The most entries that the damage and skill systems work through in a frame.</summary>
    public const int FrameMaxCnt = FightConstants.FrameMaxCnt;

    // Rows of the constant table.
    public const int DrawCardCostInitializeId = 5;
    public const int DrawCardCostAddId = 6;
    public const int DrawCardCostLimitId = 7;
    public const int TavernCostInitHeroId = 34;

    /// <summary>The chips that a surplus hero of quality 2 turns into, by faction - 1.</summary>
    public static readonly IReadOnlyList<int> ItemFactionChipRare = [1500001, 1500002, 1500003, 1500004];

    /// <summary>The chips that a surplus hero of quality 3 or 4 turns into, by faction - 1.</summary>
    public static readonly IReadOnlyList<int> ItemFactionChipGold = [1400001, 1400002, 1400003, 1400004];

    /// <summary>Honour for opening hero chests.</summary>
    public static readonly IReadOnlyList<int> DrawSlotHoner = [25, 30, 35, 40];

    /// <summary>Idle seconds at which the safe on the home map looks fuller.</summary>
    public static readonly IReadOnlyList<int> OfflineTimes = [2400, 5400, 10800];

    /// <summary>Text keys by faction, 1 to 4.</summary>
    public static readonly IReadOnlyList<string> FactionTypeKey =
    [
        "",
        Texts.Faction.TraditionalGang,
        Texts.Faction.ModernGang,
        Texts.Faction.AsianGang,
        Texts.Faction.SuperVillain,
    ];

    /// <summary>Hexadecimal text colours by faction, 1 to 4.</summary>
    public static readonly IReadOnlyList<string> FactionColor = ["ffffff", "48a4e5", "7ee136", "e74141", "a943e1"];

    /// <summary>Text keys by class, 1 to 4.</summary>
    public static readonly IReadOnlyList<string> ClassTypeKey =
    [
        "",
        Texts.Class.Shooter,
        Texts.Class.Guard,
        Texts.Class.Cure,
        Texts.Class.Support,
    ];

    /// <summary>Set once the home map has been shown; the loading screen waits for it.</summary>
    public static bool IsMainMapEnd
    {
        get => Runtime.Get<StartUpFlags>().IsMainMapEnd;
        set => Runtime.Get<StartUpFlags>().IsMainMapEnd = value;
    }

    private sealed class StartUpFlags
    {
        public bool IsMainMapEnd;
    }
}
