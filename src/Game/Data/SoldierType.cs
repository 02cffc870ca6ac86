namespace RacketRoad.Game.Data;

/// <summary>The two kinds of unit.</summary>
public enum SoldierType
{
    Soldier = 0,
    Hero = 1,
}

/// <summary>Reads a <see cref="SoldierType"/>: every kind but the soldier counts as a hero.</summary>
public static class SoldierTypes
{
    extension(SoldierType kind)
    {
        public bool IsHero => kind != SoldierType.Soldier;
    }
}
