using RacketRoad.Engine.Core;

namespace RacketRoad.Fight.Show;

/// <summary>
/// What the fight tells whoever draws it: effects, sounds, the camera, the HUD. The rules call it and never read
/// anything back, so a fight that nobody watches (the server's replay, the bench) runs the same with
/// <see cref="Unwatched"/>. Each area of the rules declares its own calls in a part of its own; every call but the
/// fault report has an empty body here, so the unwatched fight needs no code.
/// </summary>
public partial interface IFightShow
{
    /// <summary>
    /// Something could not be linked into the fight as asked, or a step of it went wrong and was left out: for the
    /// fault reports. A fight that nobody watches writes it to the log, so that a replay's faults are not lost.
    /// </summary>
    void Faulted(string facts, string reason) => Log.Error($"{reason}: {facts}");

    /// <summary>The show of a fight that nobody watches.</summary>
    public static IFightShow Unwatched { get; } = new UnwatchedShow();

    private sealed class UnwatchedShow : IFightShow;
}
