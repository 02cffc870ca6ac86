namespace RacketRoad.Desktop.Windowing;

/// <summary>
/// Where the time of one <see cref="GameWindow.Present{T}"/> went: drawing the game and handing it to the driver,
/// the work done meanwhile, and finishing the picture and showing it, which waits for the driver to fill it.
/// </summary>
public readonly record struct PictureReport(TimeSpan Drawing, TimeSpan Meanwhile, TimeSpan Showing, FirstUses Made);
