namespace RacketRoad.Game.UI;

/// <summary>The plain unit card.</summary>
public sealed class ItemSoldier : ItemSoldierBase
{
    public static ItemSoldier Create() => Face(new ItemSoldier());
}
