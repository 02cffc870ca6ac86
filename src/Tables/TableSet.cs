namespace RacketRoad.Tables;

/// <summary>Every table of one Config.data, a generated property per sheet. Immutable, so threads may share it.</summary>
public sealed partial class TableSet
{
    [ThreadStatic]
    private static TableSet? current;

    internal TableSet() { }

    /// <summary>The tables before any file is read: no sheet has a row.</summary>
    public static TableSet Empty { get; } = new();

    /// <summary>The tables of the game running on this thread, which every store's <c>Instance</c> looks into.</summary>
    public static TableSet Current
    {
        get => current ?? Empty;
        set => current = value;
    }
}
