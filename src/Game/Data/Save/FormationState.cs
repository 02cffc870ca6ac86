namespace RacketRoad.Game.Data.Save;

/// <summary>A saved board: the unit uid on each slot, 0 for an empty one.</summary>
public sealed class FormationState
{
    [DamagedIfNull]
    public List<int> HeroList { get; set; } = [];

    [DamagedIfNull]
    public List<int> SoldierList { get; set; } = [];
}
