namespace RacketRoad.Game.Battle.Ecs.Host;

/// <summary>The battle host: owns the entities, and runs the systems while a battle is on.</summary>
public sealed class GameManager : MonoSingleton<GameManager>;
