namespace RacketRoad.Protocol;

/// <summary>The key and initialisation vector that a game and its server must agree on.</summary>
public sealed class CipherSettings
{
    public const string KeyVariable = "RACKETROAD_CIPHER_KEY";
    public const string IvVariable = "RACKETROAD_CIPHER_IV";

    /// <summary>Sixteen single-byte characters.</summary>
    public string CipherKey { get; init; } = Environment.GetEnvironmentVariable(KeyVariable) ?? "Hq2TzV7bNw4PcX9e";

    /// <summary>Sixteen single-byte characters, or empty to use the key.</summary>
    public string CipherIv { get; init; } = Environment.GetEnvironmentVariable(IvVariable) ?? "Lm5DsR8yKa3JuG6f";
}
