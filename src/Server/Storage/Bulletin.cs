namespace RacketRoad.Server.Storage;

/// <summary>The subscribers of this server to notices, by topic.</summary>
internal sealed class Bulletin(Action<string> onFault)
{
    private readonly Lock turn = new();
    private readonly Dictionary<string, List<Action<string>>> subscribers = [];

    /// <summary>Calls <paramref name="receive"/> with each notice of the topic, on any thread, until disposed.</summary>
    public IDisposable Subscribe(string topic, Action<string> receive)
    {
        lock (turn)
        {
            if (!subscribers.TryGetValue(topic, out var list))
                subscribers[topic] = list = [];
            list.Add(receive);
        }
        return new Subscription(() =>
        {
            lock (turn)
                subscribers[topic].Remove(receive);
        });
    }

    /// <summary>Hands a packed notice to the subscribers of its topic; one that throws is logged and the rest still hear it.</summary>
    public void Deliver(string packed)
    {
        if (Notice.Unpack(packed) is not { } notice)
        {
            onFault($"A notice without a topic was dropped: {packed}");
            return;
        }
        Action<string>[] receivers;
        lock (turn)
            receivers = subscribers.TryGetValue(notice.Topic, out var list) ? [.. list] : [];
        foreach (var receive in receivers)
        {
            try
            {
                receive(notice.Text);
            }
            catch (Exception fault)
            {
                onFault($"A subscriber to {notice.Topic} failed: {fault}");
            }
        }
    }

    private sealed class Subscription(Action end) : IDisposable
    {
        private int ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
                end();
        }
    }
}
