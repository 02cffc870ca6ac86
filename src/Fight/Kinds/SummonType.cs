namespace RacketRoad.Fight.Kinds;

/// <summary>Whether a summon is timed (Tmp) and whether it dies with its summoner (Para).</summary>
public enum SummonType
{
    None,
    TmpPara,
    TmpSolo,
    ImmPara,
    ImmSolo,
}
