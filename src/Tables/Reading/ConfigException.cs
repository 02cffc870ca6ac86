namespace RacketRoad.Tables;

/// <summary>Config.data is missing or damaged. The message says where, in words fit to show.</summary>
public sealed class ConfigException(string message, Exception? cause = null) : Exception(message, cause);
