using System.Security.Cryptography;
using System.Text;

namespace RacketRoad.Server.Sessions;

/// <summary>
/// The secret of each account, which proves who sends a request. Only a hash of it is kept, so that a copy of the
/// database lets no one act as a player. A plain hash suffices: the secret is random, so there is nothing to guess.
/// </summary>
internal static class SessionStore
{
    private const int SecretBytes = 32;

    /// <summary>Longer than any secret we give, and short enough that hashing it costs nothing.</summary>
    private const int MaxSecretLength = 128;

    /// <summary>
    /// Gives an account a new secret, in place of an unproven one, and returns it. A secret proven meanwhile stays, and
    /// the new one then clashes with it on the account's key, so the sign-in runs again and sees it proven.
    /// </summary>
    public static string IssueSession(this Transaction db, string uid, long now)
    {
        var secret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(SecretBytes));
        db.Execute($"DELETE FROM sessions WHERE uid = {uid} AND proven = 0");
        db.Execute($"INSERT INTO sessions (uid, secret_hash, issued_at) VALUES ({uid}, {Hash(secret)}, {now})");
        return secret;
    }

    /// <summary>
    /// Whether a request has ever carried the account's secret. Until one has, the device may never have received it,
    /// since the reply that carried it can be lost.
    /// </summary>
    public static bool HasProvenSession(this Transaction db, string uid) =>
        db.Number($"SELECT count(*) FROM sessions WHERE uid = {uid} AND proven = 1") > 0;

    /// <summary>Whether the secret is the one the account was given, which then counts as proven.</summary>
    public static bool IsSessionOf(this Transaction db, string uid, string? secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length > MaxSecretLength)
            return false;
        var stored = db.Query(
                $"SELECT secret_hash, proven FROM sessions WHERE uid = {uid}",
                row => (Hash: row.GetString(0), Proven: row.GetInt64(1) == 1)
            )
            .SingleOrDefault();
        if (
            stored.Hash is null
            || !CryptographicOperations.FixedTimeEquals(
                Encoding.ASCII.GetBytes(stored.Hash),
                Encoding.ASCII.GetBytes(Hash(secret))
            )
        )
            return false;
        if (!stored.Proven)
            db.Execute($"UPDATE sessions SET proven = 1 WHERE uid = {uid}");
        return true;
    }

    /// <summary>The account whose secret this is, if any; a lookup that proves nothing yet.</summary>
    public static string? OwnerOfSession(this Transaction db, string? secret) =>
        string.IsNullOrEmpty(secret) || secret.Length > MaxSecretLength
            ? null
            : db.Query($"SELECT uid FROM sessions WHERE secret_hash = {Hash(secret)}", row => row.GetString(0))
                .SingleOrDefault();

    private static string Hash(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
