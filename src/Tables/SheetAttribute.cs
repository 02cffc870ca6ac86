namespace RacketRoad.Tables;

/// <summary>
/// Marks <c>EntityData_{Sheet}Cfg</c> as the row of a sheet, for which the build generates the store
/// <c>EntityData_{Sheet}CfgMgr</c>. The properties are the columns in file order; the first is the key.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SheetAttribute : Attribute
{
    /// <summary>False for a sheet that has no block in Config.data, whose store stays empty.</summary>
    public bool InFile { get; init; } = true;
}
