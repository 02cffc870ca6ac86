/*
 * Tweens the node's scale on unscaled time, down on press and back on release, both measured from
 * the scale stored at creation, so repeated presses don't compound.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Pointers;

namespace RacketRoad.Game.UI;

/// <summary>Shrinks its node's button under the finger.</summary>
public sealed class ButtonAnim : Component, IPressHandler, IReleaseHandler
{
    private Vector3 originalScale;

    public float PointerDownScale { get; init; } = 0.9f;

    private bool IsUsable => Node.Get<Button>() is { Interactable: true };

    public void OnPress(PointerEvent pointer)
    {
        if (IsUsable)
            Node.TweenScale(originalScale * PointerDownScale, 0.05f).SetUnscaled();
    }

    /// <summary>
    /// Release isn't gated: a button disabled while held still gets its scale back, with a duration
    /// of 0.
    /// </summary>
    public void OnRelease(PointerEvent pointer) => Node.TweenScale(originalScale, IsUsable ? 0.1f : 0).SetUnscaled();

    protected override void OnCreate() => originalScale = Node.LocalScale;
}
