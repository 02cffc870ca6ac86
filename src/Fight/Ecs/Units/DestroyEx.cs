using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Ecs.Units;

/// <summary>What goes with a unit when it dies.</summary>
public static class DestroyEx
{
    private const float CorpseSeconds = 5;

    public static void DestroyToken(this GameEntity unit)
    {
        if (unit.HasNinjaTokenComp)
        {
            Destroy(unit.NinjaTokenComp.TokenID);
            unit.RemoveNinjaTokenComp();
        }
        if (unit.HasCatchTokenComp)
        {
            Destroy(unit.CatchTokenComp.StartID);
            Destroy(unit.CatchTokenComp.EndID);
            unit.RemoveCatchTokenComp();
        }
    }

    /// <summary>Plays a death animation and leaves the unit lying on the field for a while.</summary>
    public static void FallDead(this GameEntity unit, int deathAnimation)
    {
        // It may have been in the middle of a slow or a hasty attack.
        FightWorld.Current.Show.ClipSpeedSet(unit, 1);
        FightWorld.Current.Show.ActionRaised(unit, deathAnimation);
        unit.TimeClips(deathAnimation, 1);
        unit.IsDeadFlag = true;
        unit.ResetTimer(TimerFlag.KeepAlive, CorpseSeconds);
    }

    private static void Destroy(int id) => FightHost.GetEntity(id)?.IsDestroyFlag = true;
}
