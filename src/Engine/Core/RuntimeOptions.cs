namespace RacketRoad.Engine.Core;

/// <summary>Everything a <see cref="Runtime"/> takes from the outside world.</summary>
public sealed record RuntimeOptions
{
    /// <summary>Where the settings store lives. Without one, settings last only as long as the runtime.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The folder with the texts, sprites and fonts.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public AssetCatalog Catalog { get; init; } = new();

    public int Seed { get; init; }

    /// <summary>The wall clock. A <see cref="SimulatedClock"/> moves on with the frames.</summary>
    public TimeProvider WallClock { get; init; } = new SimulatedClock();

    /// <summary>Whether a frame waits for background work, so that a run repeats exactly. Off for a player.</summary>
    public bool Lockstep { get; init; } = true;

    /// <summary>Whether the developer tools are available.</summary>
    public bool DevMode { get; init; }
}
