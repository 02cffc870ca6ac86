namespace RacketRoad.Game.Features.Recruiting;

/// <summary>The home map's button for the waiting boxes.</summary>
public sealed class ItemBoxSlot(Button button) : Widget
{
    public Button Button => button;

    public static ItemBoxSlot Create() =>
        Kit.FeatureButton("IconGoldBox", "UIMainMap/Boxes", out var button, size: 152).Add(new ItemBoxSlot(button));

    public void RefreshBoxSlot() { }
}
