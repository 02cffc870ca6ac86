/*
 * Animates widget properties by giving Tween.To a getter, a setter, a target and a duration. The
 * node passed first is the tween's owner; a Graphic, Image or Slider passes the node it sits on,
 * so tweens of different components on one node share an owner. Moves along a single axis go
 * through AnchoredMove, while the others write their whole property.
 */
namespace RacketRoad.Engine.Widgets;

/// <summary>Tweens of widgets. Each belongs to the widget's node, so <c>KillTweens</c> on the node ends it.</summary>
public static class WidgetTweens
{
    public static Tween TweenAlpha(this RectNode node, float to, float duration) =>
        Tween.To(node, () => node.Alpha, value => node.Alpha = value, to, duration);

    /// <summary>
    /// Fades this one component and leaves the node's own Alpha as it is. At 0 UiRoot no longer
    /// draws the graphic, though it stays enabled.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float to, float duration) =>
        Tween.To(graphic.Node, () => graphic.Alpha, value => graphic.Alpha = value, to, duration);

    public static Tween TweenColor(this Graphic graphic, Color to, float duration) =>
        Tween.To(graphic.Node, () => graphic.Color, value => graphic.Color = value, to, duration);

    public static Tween TweenFill(this Image image, float to, float duration) =>
        Tween.To(image.Node, () => image.FillAmount, value => image.FillAmount = value, to, duration);

    public static Tween TweenValue(this Slider slider, float to, float duration) =>
        Tween.To(slider.Node, () => slider.Value, value => slider.Value = value, to, duration);

    public static Tween TweenSize(this RectNode node, Vector2 to, float duration) =>
        Tween.To(node, () => node.Size, value => node.Size = value, to, duration);

    /// <summary>
    /// Writes both axes at each update, so it would overwrite a single-axis move running on the
    /// same node.
    /// </summary>
    public static Tween TweenAnchoredMove(this RectNode node, Vector2 to, float duration) =>
        Tween.To(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, duration);

    public static Tween TweenAnchoredMoveX(this RectNode node, float to, float duration) =>
        node.AnchoredMove(Axis.Horizontal, to, duration);

    public static Tween TweenAnchoredMoveY(this RectNode node, float to, float duration) =>
        node.AnchoredMove(Axis.Vertical, to, duration);

    /// <summary>
    /// The setter reads the position afresh and replaces one axis only, so a move of x to 100 and
    /// one of y to 50 can run together without undoing each other.
    /// </summary>
    private static Tween AnchoredMove(this RectNode node, Axis axis, float to, float duration) =>
        Tween.To(
            node,
            () => node.AnchoredPosition.Along(axis),
            value => node.AnchoredPosition = node.AnchoredPosition.With(axis, value),
            to,
            duration
        );
}
