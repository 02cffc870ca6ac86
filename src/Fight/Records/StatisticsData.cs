namespace RacketRoad.Fight.Records;

/// <summary>What the units of one formation slot did and suffered in a battle.</summary>
public sealed class StatisticsData
{
    public int SoldierID { get; set; }
    public float DidDamage { get; set; }
    public float DidHeal { get; set; }
    public int LeftCnt { get; set; }
    public int Level { get; set; }
    public int StarLevel { get; set; }
    public float BearDamage { get; set; }
}
