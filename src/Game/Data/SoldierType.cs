namespace RacketRoad.Game.Data;

/// <summary>The two kinds of unit.</summary>
public enum SoldierType
{
    Soldier = 0,
    Hero = 1,
}
