namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>The pages of the fusion screen, in the order they lie side by side.</summary>
public enum FusionPage
{
    Soldiers = 0,
    HeroCopies = 1,
}
