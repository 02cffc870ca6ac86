namespace RacketRoad.Desktop.Windowing;

/// <summary>This machine cannot show the game. The message is one sentence, fit to show to the player.</summary>
public sealed class WindowException(string message) : Exception(message);
