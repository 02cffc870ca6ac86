namespace RacketRoad.Game.Features.Tutorial;

/// <summary>Completes the step on show when the player taps beside its target.</summary>
public sealed class UIGuideBg : Component;
