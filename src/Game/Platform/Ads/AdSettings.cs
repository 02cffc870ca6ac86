namespace RacketRoad.Game.Platform.Ads;

/// <summary>The game's account with its advertisement network.</summary>
public sealed record AdSettings
{
    public IReadOnlyDictionary<AdFormat, string> UnitIds { get; init; } =
        Enum.GetValues<AdFormat>().ToDictionary(format => format, format => $"racket-road/{format}");

    public IReadOnlyList<string> TestDevices { get; init; } = ["SIMULATOR"];

    /// <summary>The targeting keyword of every request.</summary>
    public string Keyword { get; init; } = "game";

    public bool PauseInBackground { get; init; } = true;
}
