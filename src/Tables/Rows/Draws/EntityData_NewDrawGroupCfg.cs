namespace RacketRoad.Tables;

/// <summary>Last step of a draw: a card of a group.</summary>
[Sheet]
public sealed record EntityData_NewDrawGroupCfg
{
    public int ID { get; init; }

    /// <summary>Group the card belongs to.</summary>
    public int GroupID { get; init; }

    /// <summary>Soldier or hero id drawn.</summary>
    public int CardID { get; init; }
    public int Source { get; init; }
    public int CardType { get; init; }

    /// <summary>Below 1: the card is left out of the slot's card list.</summary>
    public int CardWeightFake { get; init; }

    /// <summary>Weight of the card in the union and fusion draws.</summary>
    public int CardWeightReal { get; init; }

    /// <summary>Level of the drawn unit.</summary>
    public int CardLevel { get; init; }
    public int CardPriceGem { get; init; }
}
