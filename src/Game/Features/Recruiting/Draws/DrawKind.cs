using RacketRoad.Engine.Storage;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Draws;

/// <summary>The card types of the draw tables, by which a draw is filtered or forced.</summary>
public static class DrawType
{
    public const int None = 0;
    public const int Soldier = 1;
    public const int Hero = 2;
}

/// <summary>A place where cards are drawn, and the settings keys under which it keeps its progress.</summary>
public sealed record DrawKind(int LibraryType, int CardType, string CountKey, string LibraryKey, string PoolKey)
{
    public static readonly DrawKind TavernGems = new(
        1,
        DrawType.None,
        "get_diamond_tavern_count",
        "current_diamond_tavern_base_library_id",
        "current_diamond_tavern_pool_id"
    );
    public static readonly DrawKind TavernCash = new(
        2,
        DrawType.Soldier,
        "get_dollar_tavern_count",
        "current_dollar_tavern_base_library_id",
        "current_dollar_tavern_pool_id"
    );
    public static readonly DrawKind TroopBox = new(
        3,
        DrawType.Soldier,
        "get_troop_box_count",
        "current_troop_base_library_id",
        "current_troop_pool_id"
    );
    public static readonly DrawKind CapoBox = new(
        4,
        DrawType.Hero,
        "get_capo_box_count",
        "current_capo_base_library_id",
        "current_capo_pool_id"
    );

    /// <summary>The draws that count towards later libraries. The engine only reads it.</summary>
    public int Count
    {
        get => Settings.GetInt(CountKey);
        set => Settings.SetInt(CountKey, value);
    }

    /// <summary>The pool in use, chosen now if there is none that is still valid.</summary>
    public int SettlePool()
    {
        DrawCardManager.Instance.GetPoolId(this);
        return Settings.GetInt(PoolKey);
    }

    public RewardWeight Draw(int forceType = DrawType.None)
    {
        var engine = DrawCardManager.Instance;
        var newBaseRound = engine.GetPoolId(this);
        return engine.GetCard(PoolKey, newBaseRound, CardType, forceType);
    }
}
