using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Features.WorldBoss.Panels;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>What the world boss adds to the game: its battle, and its page for the home screen's entrances.</summary>
public sealed class WorldBossFeature : IWorldBoss
{
    public static void Register()
    {
        BattleModes.Instance.Register(new HeaderMode());
        Runtime.Set<IWorldBoss>(new WorldBossFeature());
    }

    public void OpenMain() => UILoadManager.Instance.OpenPanel<UiBossMain>();
}
