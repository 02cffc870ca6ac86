namespace RacketRoad.Game.Battle.Ecs.Flow;

/// <summary>The flow of a battle, from the board to its result.</summary>
public sealed class StageManager : MonoSingleton<StageManager>
{
    public StageState State { get; set; } = StageState.None;

    public bool VehicalLock { get; set; }
}
