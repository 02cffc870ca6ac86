using System.Runtime.CompilerServices;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>A scratch copy of a unit's stats that lives on the stack, for bonuses to be added to.</summary>
[InlineArray((int)StatFlag.All)]
public struct UnitStats
{
    private float first;

    public readonly float Get(StatFlag flag) => this[(int)flag];
}
