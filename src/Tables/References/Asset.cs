namespace RacketRoad.Tables;

/// <summary>What a name in a cell is the name of.</summary>
public enum Asset
{
    /// <summary>A key of the texts, in every language.</summary>
    Text,

    /// <summary>A drawing of the content's sprite folder.</summary>
    Sprite,

    /// <summary>A picture of a unit that the figures draw from the unit's model.</summary>
    Portrait,

    /// <summary>A model, effect or scene that the art registers.</summary>
    Model,

    /// <summary>A sound that the art registers.</summary>
    Sound,
}
