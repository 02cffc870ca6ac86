namespace RacketRoad.Tables;

/// <summary>Enemy stat factors at one position of the endless difficulty cycle.</summary>
[Sheet]
public sealed record EntityData_LoopStageDifficultyCfg
{
    /// <summary>Position in the 20-stage difficulty cycle.</summary>
    public int ID { get; init; }

    /// <summary>Enemy attack factor at difficulty 1.</summary>
    public float AtkBuff1 { get; init; }

    /// <summary>Enemy hit-point factor at difficulty 1.</summary>
    public float HpBuff1 { get; init; }

    /// <summary>At difficulty 2.</summary>
    public float AtkBuff2 { get; init; }

    /// <summary>At difficulty 2.</summary>
    public float HpBuff2 { get; init; }
}
