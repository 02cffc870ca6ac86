namespace RacketRoad.Playtest.Campaign;

/// <summary>How often the bot did each kind of thing, so that the last line shows what a campaign went through.</summary>
public sealed class Tally
{
    /// <summary>The deeds that the report always names, 0 included, so that a reader sees what never happened.</summary>
    public static readonly string[] AlwaysShown =
    [
        "arena_fights",
        "boss_fights",
        "union_quests",
        "member_battles",
        "chat_lines",
        "shop_claims",
        "shop_gem_buys",
        "shop_cash_packs",
        "pass_claims",
        "card_flips",
        "wheel_spins",
    ];

    public SortedDictionary<string, int> Counts { get; } = [];

    /// <summary>Every deed done, and those always shown that never were, at 0.</summary>
    public SortedDictionary<string, int> Shown
    {
        get
        {
            var shown = new SortedDictionary<string, int>(Counts);
            foreach (var deed in AlwaysShown)
                shown.TryAdd(deed, 0);
            return shown;
        }
    }

    public void Add(string deed, int times = 1)
    {
        if (times > 0)
            Counts[deed] = Counts.GetValueOrDefault(deed) + times;
    }
}
