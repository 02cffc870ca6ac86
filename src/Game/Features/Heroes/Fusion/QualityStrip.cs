using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Engine.Widgets.Pointers;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>
/// A strip of quality cards that follows the finger. A swipe, a tap on a side card or an arrow moves it one card
/// along; the cards shrink and fade as they leave the middle.
/// </summary>
internal sealed class QualityStrip : Widget, IDragHandler
{
    /// <summary>A swipe shorter than this share of a card snaps back.</summary>
    private const float Threshold = 0.25f;
    private const float HiddenBeyond = 1.5f;
    private const float SnapSeconds = 0.22f;

    private readonly List<(int Index, RectNode Card)> cards = [];
    private float shown;
    private float from;
    private float snapTime;
    private int? target;

    /// <summary>How far a card lies from its neighbour.</summary>
    public float Spacing { get; init; } = 300;

    /// <summary>Whether the strip may move by this many cards (1 or −1).</summary>
    public Func<int, bool> CanStep { get; set; } = _ => true;

    /// <summary>Hears the strip come to rest one card along; the listener refills the strip.</summary>
    public Action<int>? Stepped { get; set; }

    public bool IsMoving => target is not null;

    /// <summary>Puts cards on the strip, each at its place counted from the middle.</summary>
    public void Fill(IEnumerable<(int Index, RectNode Card)> placed)
    {
        Node.DestroyChildren();
        cards.Clear();
        foreach (var (index, card) in placed)
        {
            Node.With(card.Astride(Anchor.Center));
            cards.Add((index, card));
        }
        (shown, target) = (0, null);
        Place();
    }

    /// <summary>Moves the strip one card along, as far as it may go.</summary>
    public void Step(int step)
    {
        if (target is null && step != 0 && CanStep(step))
            SnapTo(step);
    }

    /// <summary>The size of a card at this distance from the middle, in cards.</summary>
    public static float ScaleAt(float distance)
    {
        var away = Math.Abs(distance);
        return away <= 1 ? 1 - 0.3f * away : 0.7f - 0.4f * (away - 1);
    }

    public static bool IsShownAt(float distance) => distance > -HiddenBeyond && distance <= HiddenBeyond;

    public void OnBeginDrag(PointerEvent pointer) => target = null;

    public void OnDrag(PointerEvent pointer)
    {
        var moved = (pointer.PressPosition.X - pointer.Position.X) / Spacing;
        shown = Math.Clamp(moved, CanStep(-1) ? -1 : 0, CanStep(1) ? 1 : 0);
        Place();
    }

    public void OnEndDrag(PointerEvent pointer) =>
        SnapTo(
            shown >= Threshold && CanStep(1) ? 1
            : shown <= -Threshold && CanStep(-1) ? -1
            : 0
        );

    protected override void Update()
    {
        if (target is not { } aim)
            return;
        snapTime += Time.Delta;
        var done = Math.Min(1, snapTime / SnapSeconds);
        shown = Maths.Lerp(from, aim, 1 - (1 - done) * (1 - done));
        Place();
        if (done < 1)
            return;
        target = null;
        if (aim != 0)
            Stepped?.Invoke(aim);
    }

    private void SnapTo(int aim) => (target, from, snapTime) = (aim, shown, 0);

    private void Place()
    {
        foreach (var (index, card) in cards)
        {
            var distance = index - shown;
            card.SetActive(IsShownAt(distance));
            card.AnchoredPosition = new Vector2(distance * Spacing, 0);
            card.LocalScale = new Vector3(ScaleAt(distance));
            card.Alpha = 1 - 0.5f * Math.Min(1, Math.Abs(distance));
        }
    }
}
