using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Bag;

/// <summary>The bag as the arrange panel and the merge board use it: opened over the board, and dragged onto.</summary>
public static class BagScreen
{
    /// <summary>The bag, while it is on show.</summary>
    public static IShownBag? Shown => UIBagLayer.Shown;

    /// <summary>Opens the bag over the arrange panel.</summary>
    public static void Open() => UILoadManager.Instance.OpenPanel<UIBagLayer>();
}
