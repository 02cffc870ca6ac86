namespace RacketRoad.Tables;

/// <summary>A section of the soldier cards bought with cash before a battle.</summary>
[Sheet]
public sealed record EntityData_SoldierDrawCfg
{
    [Names(Asset.Sprite, "card_back*", Unless = nameof(ID), Is = 0)]
    public int ID { get; init; }

    /// <summary>Stage that unlocks the section.</summary>
    public int UlockStage { get; init; }
    public int SoldierLevel { get; init; }

    /// <summary>Cash price of a card; 0 or below: the price rises with every card bought.</summary>
    public int Price { get; init; }

    /// <summary>Card drawn for the price.</summary>
    [RefersTo<EntityData_NewDrawLibraryCfg>]
    public int PriceCard { get; init; }

    /// <summary>Weights shown on the card backs.</summary>
    public IReadOnlyList<int> Weight { get; init; } = [];

    /// <summary>Lucky points per card bought, before the random multiplier.</summary>
    public int LuckyPointOutput { get; init; }

    [RefersTo<EntityData_NewDrawLibraryCfg>]
    public int LuckyPrice { get; init; }
    public int MaxLuckyPoint { get; init; }
}
