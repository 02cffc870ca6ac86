namespace RacketRoad.Game.Features.Recruiting;

/// <summary>The button on the home map that leads to the waiting boxes.</summary>
public sealed class ItemBoxSlot : Widget
{
    public Button Button => Node.GetOrAdd<Button>();

    public void RefreshBoxSlot() { }
}
