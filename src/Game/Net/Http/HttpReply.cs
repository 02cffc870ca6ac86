using System.Text;

namespace RacketRoad.Game.Net.Http;

/// <summary>A finished transfer. One that never reached a server has status 0 and says why.</summary>
public sealed record HttpReply(int Status, byte[] Body, string? NetworkError = null)
{
    public const int Ok = 200;
    private const int FirstErrorStatus = 400;

    /// <summary>The session secret that the server handed over with this reply, if any.</summary>
    public string? Session { get; init; }

    public bool Failed => NetworkError is not null || Status >= FirstErrorStatus;

    public string Error => NetworkError ?? $"HTTP status {Status}";

    public string Text => Encoding.UTF8.GetString(Body);

    public static HttpReply Unreachable(string reason) => new(0, [], reason);

    /// <summary>Leaves the session secret out of the reply's text, which a log line may take.</summary>
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"Status = {Status}, Body = {Body.Length} bytes, NetworkError = {NetworkError}");
        return true;
    }
}
