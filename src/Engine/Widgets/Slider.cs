/*
 * Keeps a number between Min and Max and shows it as a fraction of the bar. A press or drag turns
 * the pointer's place into a number and assigns Value, which stores it through SetWithoutNotify
 * and raises Changed only when the stored number differs.
 */
namespace RacketRoad.Engine.Widgets;

/// <summary>A number between two bounds, shown as a filled bar and set by dragging along it.</summary>
public sealed class Slider : Widget, IPressHandler, IDragHandler
{
    private float current;

    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max
    {
        get;
        // Assigning Value clamps the current number again: at 8, lowering Max to 5 stores 5 and
        // raises Changed.
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    public bool Interactable { get; set; } = true;

    public Image? Fill { get; set; }

    /// <summary>A child that rides on the end of the fill.</summary>
    public RectNode? Handle { get; set; }

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetWithoutNotify(value);
            if (current != before)
                Changed?.Invoke(current);
        }
    }

    public void SetWithoutNotify(float value)
    {
        // Rounding comes before clamping, so a fractional bound can still be the result.
        current = Math.Max(Min, Math.Min(WholeNumbers ? MathF.Round(value) : value, Max));
        var fraction = Maths.InverseLerp(Min, Max, current);
        Fill?.FillAmount = fraction;
        Handle?.SetAnchor(Anchor.Left with { X = fraction });
    }

    public void ClearListeners() => Changed = null;

    void IPressHandler.OnPress(PointerEvent pointer) => MoveTo(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => MoveTo(pointer);

    bool IDragHandler.WantsDrag(PointerEvent pointer) => Interactable;

    private void MoveTo(PointerEvent pointer)
    {
        // A quarter of the way from 0 to 10 gives 2.5.
        if (Interactable)
            Value = Maths.Lerp(Min, Max, (Node.ScreenToLocal(pointer.Position).X - Node.Rect.X) / Node.Width);
    }
}
