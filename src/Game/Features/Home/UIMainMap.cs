/*
 * Builds a bare page that holds a button and a box slot, each on a child node named after its
 * property, and raises ConstValue.IsMainMapEnd whenever the page shows.
 */
namespace RacketRoad.Game.Features.Home;

/// <summary>The home map.</summary>
public sealed class UIMainMap : UIPanel
{
    public Button BtnBattle { get; } = new();
    public ItemBoxSlot BtnBoxSlot { get; } = new();

    protected override void OnShow() => ConstValue.IsMainMapEnd = true;

    protected override Node Layout()
    {
        var root = new RectNode();
        root.AddChild(new RectNode(nameof(BtnBattle))).Add(BtnBattle);
        root.AddChild(new RectNode(nameof(BtnBoxSlot))).Add(BtnBoxSlot);
        return root;
    }
}
