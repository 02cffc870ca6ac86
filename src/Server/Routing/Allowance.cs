namespace RacketRoad.Server.Routing;

/// <summary>An allowance of some act per sender: a burst at once, then one more each interval.</summary>
internal sealed class Allowance<TKey>(int burst, TimeSpan interval, TimeProvider clock)
    where TKey : notnull
{
    /// <summary>Beyond this many senders, those whose allowance is whole again are forgotten.</summary>
    private const int ForgetAbove = 10_000;

    private readonly Dictionary<TKey, (double Left, DateTimeOffset At)> spent = [];
    private readonly Lock turn = new();

    /// <summary>Spends one of the sender's allowance; false, spending nothing, when none is left.</summary>
    public bool TryTake(TKey sender) => Use(sender, take: true);

    /// <summary>Whether the sender has any allowance left.</summary>
    public bool HasRoom(TKey sender) => Use(sender, take: false);

    private bool Use(TKey key, bool take)
    {
        var now = clock.GetUtcNow();
        lock (turn)
        {
            // A clock that is set back gives nothing, and takes nothing either.
            var left = spent.TryGetValue(key, out var last)
                ? Math.Min(burst, last.Left + Math.Max(0, (now - last.At) / interval))
                : burst;
            if (left < 1)
                return false;
            if (take)
            {
                if (spent.Count > ForgetAbove)
                    Forget(now);
                spent[key] = (left - 1, now);
            }
            return true;
        }
    }

    private void Forget(DateTimeOffset now)
    {
        foreach (var (key, last) in spent)
            if (last.Left + Math.Max(0, (now - last.At) / interval) >= burst)
                spent.Remove(key);
    }
}
