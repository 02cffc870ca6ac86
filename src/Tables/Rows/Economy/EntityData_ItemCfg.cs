namespace RacketRoad.Tables;

/// <summary>An item, currency or card.</summary>
[Sheet]
public sealed record EntityData_ItemCfg
{
    /// <summary>Item id.</summary>
    public int Id { get; init; }

    /// <summary>Localisation key of the name.</summary>
    [Names(Asset.Text)]
    public string Name { get; init; } = "";

    /// <summary>Localisation key of the description.</summary>
    [Names(Asset.Text)]
    public string Desc { get; init; } = "";

    /// <summary>Sprite name of the icon.</summary>
    [Names(Asset.Sprite)]
    public string Icon { get; init; } = "";

    /// <summary>Sprite name of the wide icon of pack panels.</summary>
    [Names(Asset.Sprite)]
    public string IconLong { get; init; } = "";

    /// <summary>Quality grade; picks the frame and background of the item's icon.</summary>
    public int Quality { get; init; }

    /// <summary>Item kind.</summary>
    public int Type { get; init; }

    /// <summary>
    /// Extra value whose meaning depends on <c>Type</c> (for example the unit that a card gives, or the contents of
    /// a box); a number or a list of numbers written as text, some readers split it at "|".
    /// </summary>
    [RefersTo<EntityData_HeroCfg>(When = nameof(Type), Is = (int)ItemType.HeroBox, Place = IdPlace.Entries)]
    [RefersTo<EntityData_SoldierCfg>(When = nameof(Type), Is = (int)ItemType.SoldierBox, Place = IdPlace.Entries)]
    public string ExtValue { get; init; } = "";

    /// <summary>Purchase limit of the daily selection.</summary>
    public int BuyTimes { get; init; }
}
