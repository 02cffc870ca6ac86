namespace RacketRoad.Engine.Storage;

/// <summary>The data folder cannot be used. The message is one sentence, fit to show to the player.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);
