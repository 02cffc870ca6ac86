namespace RacketRoad.Playtest.Driver;

/// <summary>The game did not do what a test or script expected, or logged an error.</summary>
public sealed class PlaytestException(string message) : Exception(message);
