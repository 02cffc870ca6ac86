using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Records;

/// <summary>A unit's slot for one buff: its stacks and the seconds it has left.</summary>
public record struct BuffData(int BuffID, BuffFlag Flag, int Level, int Max, float Time)
{
    public readonly bool IsActive => Time > 0;
}
