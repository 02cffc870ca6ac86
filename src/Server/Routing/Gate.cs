using System.Net;

namespace RacketRoad.Server.Routing;

/// <summary>Turns away an address that signs in, or is refused, far more often than any game does.</summary>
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

    /// <summary>Whether to hear a request of this route from this address at all.</summary>
    public bool Admits(IPAddress address, RouterMap route) =>
        refusals.HasRoom(address) && (route != RouterMap.Login || signIns.TryTake(address));

    /// <summary>Counts a request that was refused because its sender could not be told or could not be understood.</summary>
    public void Refused(IPAddress address) => refusals.TryTake(address);
}
