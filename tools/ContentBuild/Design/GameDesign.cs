namespace RacketRoad.ContentBuild.Design;

/// <summary>All that the rules derive rows from: the files of content/design and the sheets written by hand.</summary>
public sealed class GameDesign(Workbook workbook)
{
    public static IEnumerable<(string Name, Type RowType)> Sheets =>
        new[] { typeof(Balance), typeof(Curve), typeof(Area), typeof(Odds) }.Select(type => (type.Name, type));

    public TableSet Written { get; } = workbook.ToTables();
    public Balance Balance { get; } = workbook.Rows<Balance>().Single();
    public IReadOnlyList<Curve> Curve { get; } = workbook.Rows<Curve>();
    public IReadOnlyList<Area> Areas { get; } = workbook.Rows<Area>();
    public IReadOnlyList<Odds> Odds { get; } = workbook.Rows<Odds>();

    /// <summary>The soldiers that a player can own.</summary>
    public IEnumerable<EntityData_SoldierCfg> Soldiers => Written.Soldier.Rows.Where(soldier => soldier.IsOnline);

    /// <summary>The heroes that a player can own.</summary>
    public IEnumerable<EntityData_HeroCfg> Heroes => Written.Hero.Rows.Where(hero => hero.IsOnline);

    public EntityData_ConstantCfg Constant(ConstKey key) => Written.Constant[key.ToId()];

    public Area AreaOf(int stage) => Areas[(stage - 1) / Ids.AreaStages % Areas.Count];

    public float StrengthOf(int quality) => Balance.QualityStrength[quality - 1];

    /// <summary>One of the curves at a stage, level beyond its last point.</summary>
    public float At(int stage, Func<Curve, float> value)
    {
        var from = Curve.Last(point => point.Stage <= stage);
        var to = Curve.FirstOrDefault(point => point.Stage > stage);
        return to is null
            ? value(from)
            : float.Lerp(value(from), value(to), (float)(stage - from.Stage) / (to.Stage - from.Stage));
    }
}
