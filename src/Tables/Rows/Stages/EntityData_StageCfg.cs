namespace RacketRoad.Tables;

/// <summary>One of the numbered stages: enemies, strength and rewards.</summary>
[Sheet]
public sealed record EntityData_StageCfg
{
    /// <summary>Stage number.</summary>
    public int ID { get; init; }

    /// <summary>Stage kind.</summary>
    public int Type { get; init; }

    /// <summary>Cash reward for the victory.</summary>
    public int Gold { get; init; }

    /// <summary>Gem reward.</summary>
    public int SpecialAward { get; init; }

    /// <summary>Medal reward.</summary>
    public int PrestigeAward { get; init; }

    /// <summary>Player experience reward.</summary>
    public int ExpAward { get; init; }

    /// <summary>Soldier boxes rewarded.</summary>
    public int SoliderAward { get; init; }

    /// <summary>Hero boxes rewarded.</summary>
    public int HeroAward { get; init; }
    public string AwardIcon { get; init; } = "";
    public int LevelAdd { get; init; }
    public int Soldier { get; init; }
    public int Hero { get; init; }

    /// <summary>
    /// Enemy convoy: one id per enemy truck, a Motorcade row at difficulty 1 and a Motorcade_Lv2 row at difficulty
    /// 2; an entry of 0 adds no truck.
    /// </summary>
    [RefersTo<EntityData_MotorcadeCfg>]
    [RefersTo<EntityData_Motorcade_Lv2Cfg>]
    public IReadOnlyList<int> EnemyTeam { get; init; } = [];
    public IReadOnlyList<int> EnemySupportTeam { get; init; } = [];
    public int PlayerExp { get; init; }

    /// <summary>Three enemy stat factors at difficulty 1; the first scales attack, the third hit points.</summary>
    public IReadOnlyList<float> Ratio { get; init; } = [];

    /// <summary>The same at difficulty 2.</summary>
    public IReadOnlyList<float> Ratio2 { get; init; } = [];
    public int MaxScore { get; init; }
    public int MinScore { get; init; }
    public int HeroPerform { get; init; }

    /// <summary>Cut-scene played for the stage; empty for none.</summary>
    [Names(Asset.Model)]
    public string TimeLineName { get; init; } = "";
    public bool TimeLineSwitch { get; init; }
}
