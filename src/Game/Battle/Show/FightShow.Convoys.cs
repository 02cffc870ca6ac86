using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Show;

public sealed partial class FightShow
{
    public void ZombieOut() => ListenerType.FinishOneSpawn.Fire();
}
