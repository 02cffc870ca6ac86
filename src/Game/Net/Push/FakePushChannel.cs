namespace RacketRoad.Game.Net.Push;

/// <summary>A push channel without a network, for tests: it connects at once, keeps what is sent and delivers what
/// the test pushes.</summary>
public sealed class FakePushChannel : IPushChannel
{
    private readonly Queue<byte[]> received = [];

    /// <summary>Whether an attempt to connect succeeds.</summary>
    public bool Reachable { get; set; } = true;

    public bool IsConnected { get; private set; }

    /// <summary>Every message sent while connected, in order.</summary>
    public List<byte[]> Sent { get; } = [];

    /// <summary>How many times a connection was attempted.</summary>
    public int Attempts { get; private set; }

    public void Connect(Action<bool>? connected = null)
    {
        if (IsConnected)
            return;
        Attempts++;
        IsConnected = Reachable;
        connected?.Invoke(Reachable);
    }

    public bool Send(ReadOnlySpan<byte> message)
    {
        if (!IsConnected || message.Length > PushFrames.MaxMessage)
            return false;
        Sent.Add(message.ToArray());
        return true;
    }

    public bool TryTake(out byte[] message) => received.TryDequeue(out message!);

    /// <summary>Delivers messages as if the server had sent them.</summary>
    public void Push(params IEnumerable<byte[]> messages)
    {
        foreach (var message in messages)
            received.Enqueue(message);
    }

    /// <summary>Closes the connection as the server would.</summary>
    public void Close() => IsConnected = false;

    public void Dispose() => Close();
}
