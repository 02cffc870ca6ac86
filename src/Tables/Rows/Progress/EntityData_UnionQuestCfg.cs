namespace RacketRoad.Tables;

/// <summary>A union quest.</summary>
[Sheet]
public sealed record EntityData_UnionQuestCfg
{
    /// <summary>Quest id, sent to the server as "missionid".</summary>
    public int ID { get; init; }

    /// <summary>List the quest is shown in.</summary>
    public int MainType { get; init; }

    /// <summary>Quest kind.</summary>
    public int Questtype { get; init; }

    /// <summary>Parameter of the kind (for example a hero id or an arena tier).</summary>
    public int QuestParam { get; init; }

    /// <summary>Progress needed.</summary>
    public int TargetNum { get; init; }

    /// <summary>Union experience given.</summary>
    public int ExpReward { get; init; }

    /// <summary>Localisation key of the description.</summary>
    [Names(Asset.Text)]
    public string Desc { get; init; } = "";

    /// <summary>Screen opened by the quest's Go button.</summary>
    public int InterfaceID { get; init; }
}
