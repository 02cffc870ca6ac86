using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Features.WorldBoss.Panels;
using RacketRoad.Game.Net;
using RacketRoad.Game.Services;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>
/// What the world boss adds to the game: its battle, its page for the home screen's entrances, and the settling of a
/// report left open at sign-in.
/// </summary>
public sealed class WorldBossFeature : IWorldBoss
{
    public static void Register()
    {
        BattleModes.Instance.Register(new HeaderMode());
        Runtime.Set<IWorldBoss>(new WorldBossFeature());
        // A challenge whose report's reply was lost is counted, or found counted, and paid.
        SignInFollowUps.Instance.Settlements.Add(() => WorldBossData.Instance.SettlePendingReport());
    }

    public void OpenMain() => UILoadManager.Instance.OpenPanel<UiBossMain>();
}
