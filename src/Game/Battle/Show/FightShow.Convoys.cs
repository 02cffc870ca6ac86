using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Show;

public sealed partial class FightShow
{
    /// <summary>The model comes from its pool; it goes back if the fight is over or the unit gone by then.</summary>
    public void UnitCameWithoutView(GameEntity unit, string model)
    {
        unit.Retain();
        PoolManager.Instance.AsyncSpawn(
            model,
            view =>
            {
                if (!StageManager.IsFighting || !GameManager.Embody(unit, view))
                    PoolManager.Instance.Recycle(view);
                unit.Release();
            }
        );
    }

    public void ZombieOut() => ListenerType.FinishOneSpawn.Fire();
}
