using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.UI;

/// <summary>
/// The screen that bars all taps while a payment or an advertisement is under way. The panel manager does not know
/// of it, so it outlasts changes of scene; it gives up by itself when the platform never answers.
/// </summary>
public sealed class UIPayLoading : UIPanel
{
    private const float AutoCloseTime = 30;

    private float openTime;

    public static void OpenLoading()
    {
        var screen = Runtime.Find<UIPayLoading>() ?? Runtime.Set(Place<UIPayLoading>(UiLayers.CanvasPanelLevel));
        screen.openTime = 0;
        screen.Node.SetAsLastSibling();
        screen.Show();
    }

    public static void CloseLoading() => Runtime.Find<UIPayLoading>()?.Hide();

    protected override Node Layout() =>
        Kit.Modal(
            out _,
            Kit.Stack(Kit.Glow(480), Kit.Spinner(264), Kit.Icon(Sprites.ItemIconGems, 128).Pulsing()),
            Kit.Text(Texts.UIPayLoading.Wait, TextStyles.Heading)
        );

    protected override void Update()
    {
        openTime += Time.UnscaledDelta;
        if (openTime > AutoCloseTime)
            Hide();
    }
}
