using System.Text.Json;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.UI;

/// <summary>Keeps every panel layer below the notch of the screen, if the platform reports one.</summary>
public sealed class ScreenFitter : Component
{
    private const float TallScreenMargin = 30;

    /// <param name="area">The notch in pixels, as a JSON object; empty when there is none.</param>
    public static void Fitter(string area)
    {
        Log.Info("=======Fitter = " + area);
        var notch = area.Length > 0 ? JsonSerializer.Deserialize<NotchArea>(area, JsonSerializerOptions.Web) : default;
        var isTall = Screen.Size.Y / Screen.Size.X >= ConstValue.MaxRatio;
        UIOffset(
            notch.Bottom > notch.Top ? notch.Bottom - notch.Top
            : isTall ? TallScreenMargin
            : 0
        );
    }

    public static void UIOffset(float notchHeight)
    {
        foreach (var layer in UiLayers.All)
            layer.Stretch(new Insets(0, notchHeight, 0, 0));
    }

    protected override void OnCreate() => ZetSdk.Instance.GetNotchScreenRect(Fitter, Node.Name, nameof(Fitter));

    private readonly record struct NotchArea(float Top, float Bottom);
}
