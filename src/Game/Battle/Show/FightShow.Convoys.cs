/*
 * Passes zombie news on to `ZombieManager.OnShow`, or drops it when unset.
 */
using RacketRoad.Game.Battle.Road;

namespace RacketRoad.Game.Battle.Show;

public sealed partial class FightShow
{
    public void ZombieOut() => ZombieManager.OnShow?.ZombieOut();

    public void AllZombiesOut() => ZombieManager.OnShow?.AllOut();
}
