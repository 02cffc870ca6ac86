namespace RacketRoad.ContentBuild.Design;

/// <summary>A point of the campaign's curves (Curve.csv). Stages between two points lie on the line between them.</summary>
public sealed record Curve
{
    public int Stage { get; init; }

    /// <summary>Level-1 cards that the cash of one win buys.</summary>
    public float Cards { get; init; }

    /// <summary>Enemy strength over the strength of all cards earned so far: the difficulty.</summary>
    public float Pressure { get; init; }

    /// <summary>Occupied enemy slots; eight fill a truck.</summary>
    public float EnemySlots { get; init; }

    /// <summary>Average figures in an enemy squad.</summary>
    public float Figures { get; init; }

    /// <summary>Enemy heroes.</summary>
    public float Heroes { get; init; }

    /// <summary>The rewards of a gem stage and of an honour stage.</summary>
    public float Gems { get; init; }
    public float Honour { get; init; }
}
