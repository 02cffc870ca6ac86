using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Views.Previews;

/// <summary>The close-up that announces an area's boss on the way into his battle.</summary>
public sealed partial class UIHeroIntroduce : UIPanel
{
    private const float DesignHeight = 1920;

    /// <summary>On a screen taller than the design the close-up grows with it, and it never shrinks.</summary>
    public static float CloseUpScale(float canvasHeight) => Math.Max(canvasHeight / DesignHeight, 1);

    protected override void OnOpen()
    {
        EffectClownCloseUp.Node.LocalScale = new Vector3(CloseUpScale(UiRoot.Instance.Node.Size.Y));
        EffectClownCloseUp.Play(Once.Name, onComplete: CloseSelf);
    }
}
