using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Convoy.Boss;

/// <summary>The world boss's place among the game's singletons. It holds nothing: the tank and its flow do the work.</summary>
public sealed class HeaderController : Singleton<HeaderController>;
