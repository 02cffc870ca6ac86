namespace RacketRoad.Playtest.Campaign;

/// <summary>How often the bot did each kind of thing, so that the last line shows what a campaign went through.</summary>
public sealed class Tally
{
    public SortedDictionary<string, int> Counts { get; } = [];

    public void Add(string deed, int times = 1)
    {
        if (times > 0)
            Counts[deed] = Counts.GetValueOrDefault(deed) + times;
    }
}
