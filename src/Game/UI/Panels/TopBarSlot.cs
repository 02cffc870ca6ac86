using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>The bar of counters over the panels whose rows ask for it. The home screen supplies it at start.</summary>
public sealed class TopBarSlot : Singleton<TopBarSlot>
{
    /// <summary>The bar's panel; none while no feature has supplied one.</summary>
    public Type? Panel { get; set; }

    /// <summary>Opens the bar with the counters of that item type.</summary>
    public Action<int> Open { get; set; } = _ => { };

    /// <summary>Whether the bar shows itself above other panels for a while, and so is left be.</summary>
    public Func<bool> IsMoving { get; set; } = () => false;

    /// <summary>Shows or hides the player's level on the bar.</summary>
    public Action<bool> ShowPlayerLevel { get; set; } = _ => { };

    /// <summary>Lets the bar's buttons be pressed, or not, while a screen below it is busy.</summary>
    public Action<bool> SetButtonStatus { get; set; } = _ => { };

    /// <summary>Adds player experience to the bar's level without its level-up show.</summary>
    public Action<long> ShowExpQuietly { get; set; } = _ => { };

    /// <summary>Makes the bar and hides it at once, so that it is ready with fresh amounts when next shown.</summary>
    public Action MakeReady { get; set; } = () => { };

    public void Show()
    {
        if (Panel is not null)
            UILoadManager.Instance.ShowPanel(Panel);
    }

    public void Hide()
    {
        if (Panel is not null)
            UILoadManager.Instance.HidePanel(Panel);
    }

    public void Close()
    {
        if (Panel is not null)
            UILoadManager.Instance.ClosePanel(Panel);
    }
}
