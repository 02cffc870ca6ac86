namespace RacketRoad.Server.Storage;

/// <summary>A notice between servers: a topic, which names who listens, and a text for them.</summary>
internal readonly record struct Notice(string Topic, string Text)
{
    private const char Separator = '\n';

    /// <exception cref="ArgumentException">The topic is empty or holds a line break.</exception>
    public static string Pack(string topic, string text)
    {
        if (topic.Length == 0 || topic.Contains(Separator))
            throw new ArgumentException("A topic is one line of text.", nameof(topic));
        return topic + Separator + text;
    }

    public static Notice? Unpack(string packed) =>
        packed.IndexOf(Separator) is var at and > 0 ? new(packed[..at], packed[(at + 1)..]) : null;
}
