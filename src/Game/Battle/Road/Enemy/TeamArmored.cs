namespace RacketRoad.Game.Battle.Road;

/// <summary>One carriage of the armoured train, which has a model of its own for every kind of load.</summary>
public sealed class TeamArmored : TeamSnow;
