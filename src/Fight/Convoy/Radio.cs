namespace RacketRoad.Fight.Convoy;

/// <summary>The multipliers that a stage puts on a side's attack, defence and HP.</summary>
public readonly record struct Radio(float Atk, float Def, float Hp)
{
    public static Radio One => new(1, 1, 1);
}
