/*
 * Checks the push channel against a real listener on the loopback address: how it frames messages,
 * and how it connects, closes and reports failure. Each message travels behind a two-byte length,
 * high byte first. Open joins the channel to the listener and gives the server's end of the
 * stream; Take and Wait then poll the channel, since it receives in the background. Waits are
 * bounded by Patience, so a lost message or callback fails the test instead of hanging it.
 */
using System.Net;
using System.Net.Sockets;
using RacketRoad.Game.Net.Push;

namespace RacketRoad.Tests.Game.Net;

public sealed class PushChannelTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly TcpPushChannel channel;

    public PushChannelTests()
    {
        // The listener must be started first, as the port is only chosen then.
        listener.Start();
        channel = new TcpPushChannel(() => "127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
    }

    public void Dispose()
    {
        channel.Dispose();
        listener.Dispose();
    }

    [Fact]
    public async Task Frames_are_cut_from_the_stream_however_it_arrives()
    {
        using var server = await Open();
        // One frame in three pieces, then two whole ones and an empty one in a single write.
        server.Write([0, 3, 1]);
        server.Flush();
        // The length says three bytes and only one has come, so there is no message to take yet.
        Assert.False(channel.TryTake(out _));
        server.Write([2]);
        // The 3 completes the first message. After it come length 1 with 9, length 0 with nothing,
        // and length 2 with 7 and 8; the empty message is delivered too, not skipped.
        server.Write([3, 0, 1, 9, 0, 0, 0, 2, 7, 8]);

        Assert.Equal(
            [
                [1, 2, 3],
                [9],
                [],
                [7, 8],
            ],
            Take(4)
        );
    }

    [Fact]
    public async Task A_message_goes_out_behind_its_length_high_byte_first()
    {
        using var server = await Open();
        // 300 needs both bytes of the length: 1 × 256 + 44, the 1 and 44 expected below.
        var long_ = Enumerable.Range(0, 300).Select(i => (byte)i).ToArray();

        Assert.True(channel.Send([5, 6]));
        Assert.True(channel.Send(long_));
        Assert.False(channel.Send(new byte[PushFrames.MaxMessage + 1]));

        var heard = new byte[4 + 2 + 300];
        server.ReadExactly(heard);
        Assert.Equal((byte[])[0, 2, 5, 6, 1, 44], heard[..6]);
        Assert.Equal(long_, heard[6..]);
    }

    [Fact]
    public async Task A_connection_that_the_server_closes_stays_closed_until_asked_again()
    {
        var first = await Open();
        first.Write([0, 1, 4]);
        first.Dispose();
        // A message that arrived before the close can still be taken after it.
        Assert.Equal(
            [
                [4],
            ],
            Take(1)
        );
        Wait(() => !channel.IsConnected);
        Assert.False(channel.Send([1]));

        // Nothing dials again by itself, though the server listens.
        var pending = listener.AcceptTcpClientAsync();
        Assert.False(await Within(pending, TimeSpan.FromMilliseconds(300)));

        // The accept left waiting above is handed on, because it would take the next connection
        // before a newer accept could.
        using var again = await Open(pending);
        Assert.True(channel.Send([1]));
    }

    [Fact]
    public async Task Connecting_while_connected_does_nothing_and_a_failure_is_told()
    {
        using var server = await Open();
        var told = new List<bool>();
        channel.Connect(told.Add);
        Assert.False(await Within(listener.AcceptTcpClientAsync(), TimeSpan.FromMilliseconds(300)));
        // A connect that has nothing to do doesn't run its callback either, so a caller must not
        // wait for one.
        Assert.Empty(told);

        listener.Stop();
        // Without this close the next connect would do nothing; with the listener stopped, it has
        // to fail.
        channel.Close();
        var failed = new TaskCompletionSource<bool>();
        channel.Connect(failed.SetResult);
        Assert.False(await failed.Task.WaitAsync(Patience));
        Assert.False(channel.IsConnected);
    }

    /// <summary>A channel closed while it dials, as when its owner goes away, is not opened after all.</summary>
    [Fact]
    public async Task A_channel_closed_while_it_connects_stays_closed()
    {
        using var dialling = new SemaphoreSlim(0);
        using var slow = new TcpPushChannel(
            () =>
            {
                // Holds the dialling at the question for the host until the test has closed the
                // channel. This relies on the host being asked for on another thread, as Connect
                // must return before the release below.
                dialling.Wait(Patience);
                return "127.0.0.1";
            },
            ((IPEndPoint)listener.LocalEndpoint).Port
        );
        var told = new TaskCompletionSource<bool>();
        slow.Connect(told.SetResult);
        slow.Close();
        dialling.Release();

        // The callback still comes, with false, so an owner who closes early gets an answer.
        Assert.False(await told.Task.WaitAsync(Patience));
        Assert.False(slow.IsConnected);
        Assert.False(slow.Send([1]));
    }

    /// <summary>The host and port come from the settings at each attempt, and a name serves as well as an address.</summary>
    [Theory]
    [InlineData("localhost", true)]
    [InlineData("127.0.0.1", true)]
    [InlineData("no-such-host.invalid", false)]
    [InlineData("::1", false)]
    public async Task The_host_may_be_a_name_and_the_port_is_read_when_dialling(string host, bool reached)
    {
        var port = 0;
        using var named = new TcpPushChannel(() => host, () => port);
        // Set only after the channel is made: one that had read the port at once would dial 0 and
        // fail. No accept is needed, since the system completes connections to a listening socket
        // by itself.
        port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var told = new TaskCompletionSource<bool>();
        named.Connect(told.SetResult);

        // The listener is on the IPv4 loopback only, so ::1 finds nobody there, and names under
        // .invalid are reserved never to resolve.
        Assert.Equal(reached, await told.Task.WaitAsync(Patience));
        Assert.Equal(reached, named.IsConnected);
    }

    private async Task<NetworkStream> Open(Task<TcpClient>? accepted = null)
    {
        var connected = new TaskCompletionSource<bool>();
        // A caller that already has an accept waiting passes it in; otherwise one is started
        // before dialling.
        accepted ??= listener.AcceptTcpClientAsync();
        channel.Connect(connected.SetResult);
        var client = await accepted.WaitAsync(Patience);
        Assert.True(await connected.Task.WaitAsync(Patience));
        // The stream owns its socket, so disposing it closes the server's end of the connection.
        return client.GetStream();
    }

    private static async Task<bool> Within(Task<TcpClient> accepted, TimeSpan time)
    {
        try
        {
            // Running out of time ends only this wait. The accept itself goes on and can be
            // awaited again.
            await accepted.WaitAsync(time);
            return true;
        }
        catch (TimeoutException)
        {
            return false;
        }
    }

    private List<byte[]> Take(int count)
    {
        List<byte[]> taken = [];
        Wait(() =>
        {
            // Takes whatever is there, even beyond the count, so an unexpected extra message shows
            // up in the comparison.
            while (channel.TryTake(out var message))
                taken.Add(message);
            return taken.Count >= count;
        });
        return taken;
    }

    private static void Wait(Func<bool> done)
    {
        var until = DateTime.UtcNow + Patience;
        while (!done())
        {
            Assert.True(DateTime.UtcNow < until, "Waited in vain.");
            Thread.Yield();
        }
    }
}
