using System.Text.Json.Serialization;

namespace RacketRoad.Game.Data;

/// <summary>One unit of an army. It is a value: store a changed copy with <see cref="GameDataMgr.SetUnit"/>.</summary>
public record struct SoldierData
{
    [JsonPropertyName("name")]
    public string? Name { get; set; }

    /// <summary>A row of the Soldier or the Hero sheet; 0 means no unit.</summary>
    [JsonPropertyName("soldierId")]
    public int SoldierId { get; set; }

    [JsonPropertyName("type")]
    public SoldierType Type { get; set; }

    [JsonPropertyName("level")]
    public int Level { get; set; }

    /// <summary>A hero's star step within its level, from 0.</summary>
    [JsonPropertyName("starLevel")]
    public int StarLevel { get; set; }

    /// <summary>Duplicate copies of a hero collected.</summary>
    [JsonPropertyName("fragmentCount")]
    public int FragmentCount { get; set; }

    [JsonPropertyName("isUnlock")]
    public bool IsUnlock { get; set; }

    [JsonPropertyName("specialform")]
    public int SpecialForm { get; set; }

    [JsonIgnore]
    public readonly bool IsHero => Type != SoldierType.Soldier;

    [JsonIgnore]
    public readonly bool IsEmpty => SoldierId == 0;

    public static SoldierData Soldier(int id, int level = 1) => new() { SoldierId = id, Level = level };

    public static SoldierData Hero(int id, int level = 1, int starLevel = 0) =>
        new()
        {
            SoldierId = id,
            Type = SoldierType.Hero,
            Level = level,
            StarLevel = starLevel,
        };

    /// <summary>What stands for an empty slot of that kind.</summary>
    public static SoldierData Empty(SoldierType kind) =>
        new() { Type = kind.IsHero ? SoldierType.Hero : SoldierType.Soldier };

    public void AddStartLevel() => StarLevel++;
}
