using RacketRoad.Desktop.Windowing;
using RacketRoad.Engine.Core;
using RacketRoad.Game.Net.Http;

namespace RacketRoad.Playtest.Driver;

/// <summary>How a <see cref="TestGame"/> is set up.</summary>
public sealed record TestGameOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>Kept afterwards. By default the game gets a temporary folder that goes with it.</summary>
    public string? DataFolder { get; init; }

    public bool DevMode { get; init; }

    /// <summary>The seeds that the game's own server deals its arena challenges; by default unforeseeable ones.</summary>
    public Func<int>? ArenaSeeds { get; init; }

    /// <summary>Another game's server, which this game plays against rather than starting one of its own.</summary>
    public string? ServerAddress { get; init; }

    /// <summary>The chat port of that server; by default the one that the game's settings name.</summary>
    public int? ChatPort { get; init; }

    /// <summary>Takes logged errors, so that play goes on. Without it, the first one throws.</summary>
    public Action<LogEntry>? OnError { get; init; }

    /// <summary>The game's road to the server at each launch, given the real one.</summary>
    public Func<IHttpTransport, IHttpTransport>? Road { get; init; }

    /// <summary>Needed only for pictures.</summary>
    public GameWindow? Window { get; init; }

    /// <summary>
    /// Runs after every frame from the game's first, the loading screen's included, before
    /// <see cref="TestGame.Stepped"/>: for instance to draw each one as the game's own window does.
    /// </summary>
    public Action? EachFrame { get; init; }
}
