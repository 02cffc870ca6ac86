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

    /// <summary>Runs <paramref name="work"/> with these tables current on the calling thread, then puts back the ones that were.</summary>
    public T Using<T>(Func<T> work)
    {
        var outer = current;
        current = this;
        try
        {
            return work();
        }
        finally
        {
            current = outer;
        }
    }

    /// <summary>A copy with these rows added, or put in place of the rows that have their keys.</summary>
    public TableSet With(params object[] rows)
    {
        var copy = new TableSet();
        foreach (var (store, original) in copy.Blocks.Zip(Blocks))
            store.CopyFrom(original, rows);
        return copy;
    }
}
