namespace RacketRoad.Tables;

/// <summary>Reads the Quality column of unit and item rows as a <see cref="UnitQuality"/>.</summary>
public static class UnitQualities
{
    extension(EntityData_HeroCfg hero)
    {
        public UnitQuality Grade => (UnitQuality)hero.Quality;
    }

    extension(EntityData_SoldierCfg soldier)
    {
        public UnitQuality Grade => (UnitQuality)soldier.Quality;
    }

    extension(EntityData_ItemCfg item)
    {
        public UnitQuality Grade => (UnitQuality)item.Quality;
    }

    extension(UnitQuality quality)
    {
        /// <summary>The text key of the quality's name, such as "Quality/Epic"; empty for a grade that has none.</summary>
        public string TextKey =>
            quality is >= UnitQuality.Common and <= UnitQuality.Legendary ? $"Quality/{quality}" : "";
    }
}
