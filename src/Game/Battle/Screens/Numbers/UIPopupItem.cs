/*
 * Shows one change of health as a number pinned to a fixed world point. SetData fills it and
 * starts its lifetime, after which it returns to the manager's pool.
 */
using System.Globalization;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Numbers;

/// <summary>A gain or loss of health, which stays over its place in the world for a moment.</summary>
public sealed class UIPopupItem : Widget
{
    private const int LifeMilliseconds = 500;

    private Label Text = null!;
    private Vector3 worldPos;

    public static RectNode Create()
    {
        var item = new UIPopupItem();
        var node = Kit.Text(out item.Text, TextStyles.Number).Astride(Anchor.Center).Named(nameof(UIPopupItem));
        node.Add(item);
        return node;
    }

    public void SetData(UIPopupManager parent, Vector3 worldPos, float value)
    {
        this.worldPos = worldPos;
        Follow();
        // One decimal whatever the device's language: 12.34 gives a green "12.3", -5 a red "-5.0".
        Text.Text = value.ToString("0.0", CultureInfo.InvariantCulture);
        Text.Color = value > 0 ? UiColors.Green : UiColors.Red;
        Timers.After(
            LifeMilliseconds,
            () =>
            {
                if (this.Exists())
                    parent.Recycle(this);
            }
        );
    }

    /// <summary>
    /// Projects the point anew each frame, so the number keeps its place as the camera moves.
    /// </summary>
    protected override void LateUpdate() => Follow();

    private void Follow() => Node.AnchoredPosition = UIPopupManager.ConvertWorldPosToUIPos(worldPos);
}
