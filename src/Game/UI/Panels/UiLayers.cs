using RacketRoad.Engine.Core;

namespace RacketRoad.Game.UI;

/// <summary>The four containers of the canvas that panels live in, by the CanvasLevel of a panel's row.</summary>
public sealed class UiLayers
{
    public const int BackgroundLevel = -2;
    public const int CommonLevel = 0;
    public const int PopUpLevel = 2;
    public const int CanvasPanelLevel = 100;

    private readonly Dictionary<int, RectNode> containers = new()
    {
        [BackgroundLevel] = Container("Background"),
        [CommonLevel] = Container("Common"),
        [PopUpLevel] = Container("PopUp"),
        [CanvasPanelLevel] = Container("CanvasPanel"),
    };

    public static RectNode Background => Of(BackgroundLevel);

    public static RectNode Common => Of(CommonLevel);

    public static RectNode PopUp => Of(PopUpLevel);

    public static RectNode CanvasPanel => Of(CanvasPanelLevel);

    public static IEnumerable<RectNode> All => Runtime.Get<UiLayers>().containers.Values;

    /// <summary>A level without a container of its own shares the common one.</summary>
    public static RectNode Of(int canvasLevel) =>
        Runtime.Get<UiLayers>().containers.GetValueOrDefault(canvasLevel) ?? Common;

    private static RectNode Container(string name)
    {
        var container = UiRoot.Instance.Node.AddChild(new RectNode(name));
        container.Stretch();
        return container;
    }
}
