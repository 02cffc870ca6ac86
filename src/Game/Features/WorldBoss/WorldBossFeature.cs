using RacketRoad.Game.Battle.Modes;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>What the world boss adds to the game: its battle.</summary>
public static class WorldBossFeature
{
    public static void Register() => BattleModes.Instance.Register(new HeaderMode());
}
