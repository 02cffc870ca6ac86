namespace RacketRoad.Tables;

/// <summary>One level of a soldier: figures shown and the stats of each.</summary>
[Sheet]
public sealed record EntityData_SoldierLevelUpCfg
{
    /// <summary>Also used as the model id of the upgraded soldier.</summary>
    public int ID { get; init; }

    /// <summary>The soldier's <c>LevelUp</c> code.</summary>
    public int RelateId { get; init; }
    public int Level { get; init; }

    /// <summary>Figures shown at this level.</summary>
    public int Number { get; init; }
    public float Atk { get; init; }
    public float Def { get; init; }
    public float Hp { get; init; }
    public IReadOnlyList<int> Feature { get; init; } = [];

    /// <summary>Attachment points set on the soldier's view.</summary>
    public IReadOnlyList<int> AttachPoses { get; init; } = [];
}
