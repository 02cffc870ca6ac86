using System.Net;
using System.Net.Sockets;

namespace RacketRoad.Game.Net.Push;

/// <summary>
/// A push channel over one TCP connection to an IPv4 address. A short-lived thread connects; one thread per connection
/// receives, and keeps the messages for whoever takes them, in the order in which they arrived. Neither thread writes
/// to a game's log, which belongs to the game's own thread: failures reach the caller as false.
/// </summary>
/// <param name="address">The server's host, read at each attempt: an address in dotted form, or a name such as
/// "localhost" that resolves to one.</param>
/// <param name="port">The server's port, read at each attempt.</param>
/// <param name="arrays">Gives the array of each received message, such as from a pool; new arrays when none is given.</param>
public sealed class TcpPushChannel(Func<string> address, Func<int> port, Func<int, byte[]>? arrays = null)
    : IPushChannel
{
    public TcpPushChannel(Func<string> address, int port)
        : this(address, () => port) { }

    /// <summary>One receive buffer per connection, of this size.</summary>
    public const int ReceiveBufferBytes = 1 << 20;

    private readonly Queue<byte[]> received = [];
    private readonly Lock turn = new();
    private Socket? socket;
    private int connecting;

    /// <summary>How many times the channel has been closed; an attempt begun before a closing opens nothing.</summary>
    private int closings;

    public bool IsConnected
    {
        get
        {
            lock (turn)
                return socket is not null;
        }
    }

    public void Connect(Action<bool>? connected = null)
    {
        if (IsConnected || Interlocked.Exchange(ref connecting, 1) == 1)
            return;
        var closedBefore = Volatile.Read(ref closings);
        new Thread(() => Open(connected, closedBefore)) { IsBackground = true, Name = "Push connect" }.Start();
    }

    public bool Send(ReadOnlySpan<byte> message)
    {
        if (PushFrames.Frame(message) is not { } frame)
            return false;
        Socket? open;
        lock (turn)
            open = socket;
        if (open is null)
            return false;
        try
        {
            // One call per frame, so that frames sent from two threads never interleave.
            lock (open)
                return open.Send(frame) == frame.Length;
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // Closed under the sender, or cut: the caller is told, and the receive loop ends the connection.
            return false;
        }
    }

    public bool TryTake(out byte[] message)
    {
        lock (turn)
            return received.TryDequeue(out message!);
    }

    public void Close()
    {
        Interlocked.Increment(ref closings);
        Drop(null);
    }

    public void Dispose() => Close();

    private void Open(Action<bool>? connected, int closedBefore)
    {
        Socket? opened = null;
        var kept = false;
        try
        {
            opened = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            opened.Connect(new IPEndPoint(Resolve(address()), port()));
            lock (turn)
            {
                // Closed while dialling: the owner no longer wants it, and a connection kept now would never close.
                kept = Volatile.Read(ref closings) == closedBefore;
                if (kept)
                    socket = opened;
            }
            if (kept)
                new Thread(() => Receive(opened)) { IsBackground = true, Name = "Push receive" }.Start();
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            // No log here: these threads belong to no game. The caller hears of it, and says so on its own thread.
        }
        if (!kept)
            opened?.Dispose();
        Volatile.Write(ref connecting, 0);
        connected?.Invoke(kept);
    }

    /// <summary>The IPv4 address of a host, given as one or by a name.</summary>
    /// <exception cref="SocketException">The name does not resolve to an IPv4 address.</exception>
    private static IPAddress Resolve(string host)
    {
        if (IPAddress.TryParse(host, out var given))
            return given.AddressFamily == AddressFamily.InterNetwork
                ? given
                : throw new SocketException((int)SocketError.AddressFamilyNotSupported);
        return Dns.GetHostAddresses(host, AddressFamily.InterNetwork) is [var first, ..]
            ? first
            : throw new SocketException((int)SocketError.HostNotFound);
    }

    /// <summary>Receives on one connection until it closes, whichever side closes it.</summary>
    private void Receive(Socket from)
    {
        var buffer = new byte[ReceiveBufferBytes];
        var frames = new PushFrames(arrays);
        try
        {
            int count;
            while ((count = from.Receive(buffer)) > 0)
                frames.Add(
                    buffer.AsSpan(0, count),
                    message =>
                    {
                        lock (turn)
                            received.Enqueue(message);
                    }
                );
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // Closed on this side, or cut: either way the connection is over.
        }
        Drop(from);
    }

    /// <summary>Closes the given connection if it is still the open one, or whichever is open when none is given.</summary>
    private void Drop(Socket? which)
    {
        Socket? open;
        lock (turn)
        {
            open = socket;
            if (open is null || (which is not null && which != open))
                return;
            socket = null;
        }
        open.Dispose();
    }
}
