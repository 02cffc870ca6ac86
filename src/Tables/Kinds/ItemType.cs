namespace RacketRoad.Tables;

/// <summary>The Type column of the Item sheet: what gaining or spending an item does besides counting.</summary>
public enum ItemType
{
    Cash = 1,
    Gem = 2,

    /// <summary>ExtValue is the hero id.</summary>
    HeroCard = 3,
    Honor = 4,

    /// <summary>ExtValue is the soldier id.</summary>
    SoldierCard = 5,
    Plain = 6,

    /// <summary>Battle-pass medals, vouchers, wheel tickets and double cash.</summary>
    Points = 7,

    /// <summary>ExtValue lists "hero id;count;weight" options.</summary>
    HeroBox = 8,

    /// <summary>ExtValue lists "soldier id;count;level;weight" options.</summary>
    SoldierBox = 9,
    UnionCoin = 10,
    FactionChip = 11,

    /// <summary>ExtValue names two draw pools, heroes first, each with its number of cards: "pool;count|pool;count".</summary>
    CardBox = 12,
}
