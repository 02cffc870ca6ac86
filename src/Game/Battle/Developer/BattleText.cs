using System.Globalization;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Battle.Developer;

/// <summary>A test squad, written as one line per truck.</summary>
public sealed class BattleText
{
    private const string BlankName = " ";

    public BattleText() => ClearInfo();

    /// <summary>Such as "1001,3;1002,1": each soldier's id and level.</summary>
    public string[] Soldiers { get; set; } = [];

    /// <summary>Such as "10001,2": the hero's id and star.</summary>
    public string[] Heroes { get; set; } = [];

    /// <summary>A record for every soldier slot, blank or not.</summary>
    public List<SoldierData> S { get; } = [];

    /// <summary>A record for every hero seat, blank or not.</summary>
    public List<SoldierData> H { get; } = [];

    /// <summary>Rebuilds the records from the lines.</summary>
    public void DealString()
    {
        S.Clear();
        foreach (var (truck, line) in Soldiers.Index())
        {
            foreach (var entry in line.Split(';', StringSplitOptions.RemoveEmptyEntries))
                S.Add(Parse(entry, SoldierData.Soldier));
            while (S.Count < GameDataMgr.GridCount * (truck + 1))
                S.Add(Blank(SoldierType.Soldier));
        }

        H.Clear();
        foreach (var line in Heroes)
            H.Add(
                line == "" ? Blank(SoldierType.Hero) : Parse(line, (id, star) => SoldierData.Hero(id, starLevel: star))
            );
    }

    public void ClearInfo()
    {
        Soldiers = [.. Enumerable.Repeat("", GameDataMgr.TrunkCount)];
        Heroes = [.. Soldiers];
        S.Clear();
        H.Clear();
    }

    private static SoldierData Blank(SoldierType kind) => SoldierData.Empty(kind) with { Name = BlankName };

    private static SoldierData Parse(string entry, Func<int, int, SoldierData> create) =>
        Array.ConvertAll(entry.Split(','), part => int.Parse(part, CultureInfo.InvariantCulture)) is [var id, var rank]
            ? create(id, rank) with
            {
                Name = $"Id{id} level{rank}",
            }
            : throw new FormatException($"'{entry}' is not an id and a rank.");
}
