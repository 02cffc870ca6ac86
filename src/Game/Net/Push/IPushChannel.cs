namespace RacketRoad.Game.Net.Push;

/// <summary>
/// A connection beside the request road, on which a server speaks whenever it has something to say. Messages travel
/// whole, one frame each. Once it is closed, by either side or by a failure, it stays closed until
/// <see cref="Connect"/> is called again: it never reconnects by itself.
/// </summary>
public interface IPushChannel : IDisposable
{
    /// <summary>Open: connected, and closed by neither side.</summary>
    bool IsConnected { get; }

    /// <summary>
    /// Opens the connection on a thread of its own and returns at once. Does nothing while the connection is open or
    /// an attempt is under way.
    /// </summary>
    /// <param name="connected">
    /// Told on the connecting thread, once frames are being received, true; or false when the connection could not be
    /// made. Not called when there was nothing to do.
    /// </param>
    void Connect(Action<bool>? connected = null);

    /// <summary>Sends one message as one frame, from any thread.</summary>
    /// <returns>False, sending nothing, when the connection is not open, or when the message does not fit a frame or
    /// could not be handed to the connection.</returns>
    bool Send(ReadOnlySpan<byte> message);

    /// <summary>Takes the oldest message received and not yet taken, from any thread.</summary>
    bool TryTake(out byte[] message);

    /// <summary>Closes the connection, and an attempt under way opens none. Messages received before stay to be taken.</summary>
    void Close();
}
