/*
 * Sends a worked route more requests than Router.WorksAtOnce and holds each work on an event, so
 * that the test decides when any may end. While they are held it checks that the cap is reached
 * and that an open route still answers. Setting the event then lets the whole burst finish, and
 * the replies and the highest count seen are judged.
 */
using System.Net;
using Google.Protobuf;
using RacketRoad.Protocol;
using RacketRoad.Server.Routing;

namespace RacketRoad.Tests.Server;

/// <summary>Routes whose costly work, such as a fight's replay, runs apart from the database's threads.</summary>
public sealed class WorkedRouteTests : IDisposable
{
    /// <summary>
    /// Bounds the spin and both awaits, so that a router that never answers fails the test instead
    /// of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_burst_of_works_beyond_the_cap_waits_its_turn_while_other_routes_are_answered()
    {
        var me = server.Join();
        using var router = new Router(server.Server.Storage, server.Options);
        using var release = new ManualResetEventSlim();
        var (running, most, done) = (0, 0, 0);
        router.MapWorked(
            Routes.ArenaEndBattle,
            (_, _) => 0,
            _ =>
            {
                var now = Interlocked.Increment(ref running);
                // Taking the maximum is a read followed by a write, which two works could
                // interleave; the event serves here only as the lock object.
                lock (release)
                    most = Math.Max(most, now);
                release.Wait();
                Interlocked.Decrement(ref running);
                return Interlocked.Increment(ref done);
            },
            (_, _, _) => new ArenaEndBattleResponse()
        );
        router.MapOpen(Routes.Login, (_, _) => new CommonResponse());

        var report = Pack(RouterMap.ArenaEndBattle, new ArenaEndBattleRequest { CommonRequest = me });
        // ToArray starts every request at once and keeps its task; a lazy query would send nothing
        // yet, and would send anew each time it was walked.
        var burst = Enumerable
            .Range(0, Router.WorksAtOnce + 3)
            .Select(_ => router.Answer(report, server.SecretOf(me.Uid), IPAddress.Loopback))
            .ToArray();
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref running) == Router.WorksAtOnce, Patience));

        // The works that run hold their threads; the rest of the burst holds none, and a sign-in is answered.
        var signIn = await router
            .Answer(Pack(RouterMap.Login, new LoginRequest { CommonRequest = new() }), null, IPAddress.Loopback)
            .WaitAsync(Patience);
        Assert.Equal(ErrorCode.Success, Wire.UnpackReply<CommonResponse>(signIn.Body, server.Cipher).ErrorCode);
        // No work is done yet, so the sign-in was answered while every permitted work was still
        // blocked.
        Assert.Equal((Router.WorksAtOnce, 0), (Volatile.Read(ref running), Volatile.Read(ref done)));

        release.Set();
        var answers = await Task.WhenAll(burst).WaitAsync(Patience);
        // The three requests over the cap ran too, yet the count never rose above it.
        Assert.Equal((burst.Length, Router.WorksAtOnce), (done, most));
        Assert.All(
            answers,
            answer =>
                Assert.Equal(
                    ErrorCode.Success,
                    Wire.UnpackReply<ArenaEndBattleResponse>(answer.Body, server.Cipher).ErrorCode
                )
        );
    }

    private byte[] Pack(RouterMap route, IMessage request) =>
        Wire.PackRequest(route, request.ToByteArray(), server.Cipher);
}
