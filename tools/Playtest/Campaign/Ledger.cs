using RacketRoad.Game.Data;

namespace RacketRoad.Playtest.Campaign;

/// <summary>
/// Where the bot's gems, cash and honour came from and went: after every frame each change of a balance is booked to
/// the source that the bot has in hand, a rise as income and a fall as spending, so that the report shows what each
/// feature paid a player who never pays.
/// </summary>
public sealed class Ledger
{
    /// <summary>What the bot does when no errand of its own is in hand: the tutorial's lessons, a restart.</summary>
    public const string Elsewhere = "elsewhere";

    /// <summary>The balances of the new save, booked as income so that income less spending is what is held.</summary>
    public const string Start = "start";

    private static readonly (string Name, Func<GameDataMgr, long> Balance)[] Currencies =
    [
        ("gems", hub => hub.ItemListData.GetGemNum()),
        ("cash", hub => hub.ItemListData.GetMoneyNum()),
        ("honour", hub => hub.ItemListData.GetHonorNum()),
    ];

    private readonly long?[] last = new long?[Currencies.Length];
    private readonly SortedDictionary<string, long>[] income =
    [
        .. Currencies.Select(_ => new SortedDictionary<string, long>()),
    ];
    private readonly SortedDictionary<string, long>[] spending =
    [
        .. Currencies.Select(_ => new SortedDictionary<string, long>()),
    ];

    private Ledger() { }

    public string Source { get; private set; } = Elsewhere;

    /// <summary>Books every frame of the game from now on.</summary>
    public static Ledger Of(TestGame game)
    {
        var ledger = new Ledger();
        game.Stepped += () => ledger.Book(game.Hub);
        return ledger;
    }

    /// <summary>Books what follows to a source until the result is disposed, then to the one before it again.</summary>
    public IDisposable For(string source)
    {
        var before = Source;
        Source = source;
        return new Restore(() => Source = before);
    }

    /// <summary>Per currency, what each source paid in.</summary>
    public SortedDictionary<string, SortedDictionary<string, long>> Income => Sheet(income);

    /// <summary>Per currency, what each source took out.</summary>
    public SortedDictionary<string, SortedDictionary<string, long>> Spending => Sheet(spending);

    private void Book(GameDataMgr? hub)
    {
        // Between a quit and the next start there is no inventory to read; the balance is read again once there is.
        if (hub?.ItemListData is null)
            return;
        for (var currency = 0; currency < Currencies.Length; currency++)
        {
            var now = Currencies[currency].Balance(hub);
            var (change, source) = last[currency] is { } before ? (now - before, Source) : (now, Start);
            last[currency] = now;
            var book = change > 0 ? income[currency] : spending[currency];
            if (change != 0)
                book[source] = book.GetValueOrDefault(source) + Math.Abs(change);
        }
    }

    private static SortedDictionary<string, SortedDictionary<string, long>> Sheet(
        SortedDictionary<string, long>[] books
    ) => new(Currencies.Index().ToDictionary(currency => currency.Item.Name, currency => books[currency.Index]));

    private sealed class Restore(Action restore) : IDisposable
    {
        public void Dispose() => restore();
    }
}
