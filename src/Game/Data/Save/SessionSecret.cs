using RacketRoad.Engine.Storage;

namespace RacketRoad.Game.Data.Save;

/// <summary>
/// The secret by which the server knows this device as its account's, given at sign-in. It is kept beside the save
/// under a key of its own, reaches the disk at once, and is never logged.
/// </summary>
public static class SessionSecret
{
    public const string Key = "server_session";

    /// <summary>None before the first sign-in, and for a save from before the server gave secrets.</summary>
    public static string? Get() => Settings.GetString(Key) is { Length: > 0 } secret ? secret : null;

    public static void Set(string secret)
    {
        if (secret == Get())
            return;
        Settings.SetString(Key, secret);
        // Without it the account is lost to this device, so it is not left to the next save.
        Settings.Flush();
    }
}
