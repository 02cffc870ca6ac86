using System.Net;
using System.Net.Sockets;

namespace RacketRoad.Tests.Server;

/// <summary>Passes TCP connections on to another port, until it is cut: then the far side seems down.</summary>
public sealed class TcpRelay(int targetPort) : IDisposable
{
    private readonly List<Socket> open = [];
    private TcpListener? listener;

    public int Port { get; private set; }

    /// <summary>Starts accepting again, on the same port as before.</summary>
    public TcpRelay Resume()
    {
        listener = new TcpListener(IPAddress.Loopback, Port);
        listener.Server.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = Accept(listener);
        return this;
    }

    /// <summary>Refuses new connections and breaks the ones that are open.</summary>
    public void Cut()
    {
        listener?.Stop();
        listener = null;
        lock (open)
        {
            // A reset rather than a farewell, as when the far side dies.
            foreach (var socket in open.Where(socket => socket.Connected))
                socket.Close(0);
            open.Clear();
        }
    }

    public void Dispose() => Cut();

    private async Task Accept(TcpListener from)
    {
        while (true)
        {
            Socket near;
            try
            {
                near = await from.AcceptSocketAsync();
            }
            catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
            {
                return;
            }
            var far = new Socket(SocketType.Stream, ProtocolType.Tcp);
            await far.ConnectAsync(IPAddress.Loopback, targetPort);
            lock (open)
                open.AddRange([near, far]);
            _ = Pump(near, far);
            _ = Pump(far, near);
        }
    }

    private static async Task Pump(Socket from, Socket to)
    {
        var buffer = new byte[16 * 1024];
        try
        {
            int read;
            while ((read = await from.ReceiveAsync(buffer)) > 0)
                await to.SendAsync(buffer.AsMemory(0, read));
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // A cut ends the pump, which is what a cut is for.
        }
        from.Dispose();
        to.Dispose();
    }
}
