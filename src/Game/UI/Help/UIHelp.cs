using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>What nearly every panel needs: buttons, toasts, gains and costs, item pictures, draws and jumps.</summary>
public static partial class UIHelp
{
    public const string ClickSound = Sounds.Button;

    private static UILoadManager Panels => UILoadManager.Instance;

    /// <summary>Makes <paramref name="action"/> the one thing that a button does. Its click also ends a tutorial step.</summary>
    /// <param name="sound">Null for a silent button.</param>
    public static void OnBtnClick(Button button, Action? action, string? sound = ClickSound)
    {
        button.ClearListeners();
        button.Clicked += () =>
        {
            AudioMgr.Instance.PlaySound(sound);
            action?.Invoke();
            HideUIGuide();
        };
    }

    /// <summary>Completes the tutorial step whose finger is on show, if there is one.</summary>
    public static void HideUIGuide() => FingerSlot.Instance.Complete();

    /// <summary>Shows a floating message in place of the last one.</summary>
    /// <param name="content">A text key, or a finished text.</param>
    public static void Toast(string content, params object[] arguments) =>
        Panels.OpenPanel(new UICommonToastData { Tips = content, Para = arguments });

    /// <summary>Puts a freshly made cell under <paramref name="parent"/> and returns it.</summary>
    public static T InstantItem<T>(T cell, Node parent)
        where T : Component
    {
        cell.Node.ResetLocalPose();
        cell.Node.SetParent(parent);
        return cell;
    }

    /// <summary>Lays a branch out now, so that the sizes of its contents can be read.</summary>
    public static void ContentSize(RectNode target) => target.RebuildLayout();

    /// <summary>Whether the pointer is on a widget, and so not meant for the world.</summary>
    public static bool CheckGuiRaycastObjects() => PointerRouter.IsOverUi;
}
