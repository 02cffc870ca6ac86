using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>
/// The tutorial's finger as the buttons see it: any click completes the step that it shows. The tutorial supplies it.
/// </summary>
public sealed class FingerSlot : Singleton<FingerSlot>
{
    /// <summary>Completes the step whose finger is on show, if there is one.</summary>
    public Action Complete { get; set; } = () => { };
}
