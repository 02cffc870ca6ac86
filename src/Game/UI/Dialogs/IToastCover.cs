using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>A panel that a toast rises above while the panel covers the toast's place.</summary>
public interface IToastCover
{
    /// <summary>The top of what covers, on the screen.</summary>
    float CoverTop { get; }

    /// <summary>Whether it covers any of that band of the screen.</summary>
    bool Covers(Rect place);
}

/// <summary>The panels that toasts keep clear of. The features that own them add them at start.</summary>
public sealed class ToastCovers : Singleton<ToastCovers>
{
    public List<Type> Panels { get; } = [];

    /// <summary>The first of them that is on show, if any.</summary>
    public IToastCover? Showing()
    {
        foreach (var type in Panels)
        {
            if (UILoadManager.Instance.GetPanel(type) is { IsShowing: true } and IToastCover cover)
                return cover;
        }
        return null;
    }
}
