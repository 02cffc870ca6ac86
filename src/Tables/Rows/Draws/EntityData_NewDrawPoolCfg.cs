namespace RacketRoad.Tables;

/// <summary>Third step of a draw: a group of a pool, with its pity rule.</summary>
[Sheet]
public sealed record EntityData_NewDrawPoolCfg
{
    public int ID { get; init; }

    /// <summary>Pool the row belongs to.</summary>
    public int PoolID { get; init; }

    /// <summary>Draws of the pool before the group becomes available.</summary>
    public int GroupUnlockTimes { get; init; }

    /// <summary>NewDrawGroup rows of the group.</summary>
    public int GroupID { get; init; }
    public int Reset { get; init; }

    /// <summary>Weight used by the draw slot's odds display.</summary>
    public int GroupWeightFake { get; init; }
    public int GroupWeightReal { get; init; }

    /// <summary>Draws after which the group is guaranteed (pity); below 1 means no guarantee.</summary>
    public int GuaranteeTimes { get; init; }
    public int Type { get; init; }

    /// <summary>Rarity class of the group's cards.</summary>
    public int Rarity { get; init; }
    public int GuaranteeCard { get; init; }
}
