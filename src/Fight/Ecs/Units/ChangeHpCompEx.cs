using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>The only way to change HP: queue the change for the HP system.</summary>
public static class ChangeHpCompEx
{
    public static GameEntity ChangeHp(this GameEntity unit, int srcId, float changeValue, int dieType = 0)
    {
        if (!unit.IsValid())
            return unit;

        var queue = unit.HasChangeHpComp ? unit.ChangeHpComp.ChangeList : [];
        queue.Add(new ChangeHpStruct(changeValue, srcId, dieType));
        unit.ReplaceChangeHpComp(queue);
        return unit;
    }
}
