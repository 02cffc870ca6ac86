using System.Net;

namespace RacketRoad.Server.Routing;

/// <summary>
/// Turns away a sender that signs in, or is refused, far more often than any game does. A request that carries a
/// player's valid secret is counted against that player, whatever its body holds, so that one player's faults never
/// turn away the others behind the same address; any other request is counted against its address. Each server counts
/// in its own memory, so behind a balancer over several servers a sender has as many allowances as there are servers:
/// still far short of what flooding needs, and no request pays for a write to the shared database.
/// </summary>
internal sealed class Gate(TimeProvider clock)
{
    /// <summary>
    /// A game signs in at start-up, once more after its secret was refused, and from the arena's and the union's panels:
    /// a few times an hour. A household of players behind one router stays well inside this; making accounts in bulk
    /// does not.
    /// </summary>
    private const int SignInBurst = 20;

    private const int SecondsPerSignIn = 6;

    /// <summary>
    /// A game whose secret went stale has only the requests it had in flight refused before it signs in again. An
    /// address that is refused on and on is guessing uids or secrets, or sends what no game sends.
    /// </summary>
    private const int RefusalBurst = 20;

    private const int SecondsPerRefusal = 10;

    private readonly AddressLimit signIns = new(SignInBurst, TimeSpan.FromSeconds(SecondsPerSignIn), clock);
    private readonly AddressLimit refusals = new(RefusalBurst, TimeSpan.FromSeconds(SecondsPerRefusal), clock);
    private readonly Allowance<string> playerSignIns = new(SignInBurst, TimeSpan.FromSeconds(SecondsPerSignIn), clock);
    private readonly Allowance<string> playerRefusals = new(
        RefusalBurst,
        TimeSpan.FromSeconds(SecondsPerRefusal),
        clock
    );

    /// <summary>Whether to hear a request of this route at all.</summary>
    /// <param name="player">The account whose valid secret the request carries; none counts it by its address.</param>
    public bool Admits(IPAddress address, string? player, RouterMap route) =>
        player is null
            ? refusals.HasRoom(address) && (route != RouterMap.Login || signIns.TryTake(address))
            : playerRefusals.HasRoom(player) && (route != RouterMap.Login || playerSignIns.TryTake(player));

    /// <summary>Counts a request that was refused because its sender could not be told or could not be understood.</summary>
    public void Refused(IPAddress address, string? player)
    {
        if (player is null)
            refusals.TryTake(address);
        else
            playerRefusals.TryTake(player);
    }
}
