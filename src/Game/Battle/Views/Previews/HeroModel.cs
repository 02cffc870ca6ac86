using RacketRoad.Engine.Controls;

namespace RacketRoad.Game.Battle.Views.Previews;

/// <summary>On the image of a preview: reports sideways drags, by which a panel turns the model.</summary>
public sealed class HeroModel : Component
{
    private const float SmallestDrag = 0.5f;

    private Action<float>? dragListener;
    private float? oldX;

    /// <param name="dragListener">Hears the screen units moved since the last frame, positive to the right.</param>
    public void AddDragListener(Action<float> dragListener) => this.dragListener = dragListener;

    protected override void OnEnable() => oldX = null;

    protected override void Update()
    {
        float? x = Input.PointerHeld ? Input.PointerPosition.X : null;
        if (x - oldX is { } drag && Math.Abs(drag) > SmallestDrag)
            dragListener?.Invoke(drag);
        oldX = x;
    }
}
