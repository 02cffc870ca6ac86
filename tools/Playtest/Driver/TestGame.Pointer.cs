using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Widgets.Pointers;

namespace RacketRoad.Playtest.Driver;

// The player's hand. Everything goes in as pointer and key events, so what a player cannot reach, this cannot either.
public sealed partial class TestGame
{
    /// <summary>How long a tap waits for its widget to come within reach, as while a dialog pops up.</summary>
    private const float TapPatience = 5;
    private const int DragFrames = 8;

    /// <summary>Where to try within a widget, since a badge or an inner button may lie over its centre.</summary>
    private static readonly Vector2[] Aims =
    [
        new(0.5f, 0.5f),
        new(0.25f, 0.3f),
        new(0.75f, 0.7f),
        new(0.5f, 0.92f),
        new(0.5f, 0.04f),
    ];

    /// <summary>A screen point at which a tap lands on that widget, or null if it is covered or off the screen.</summary>
    public static Vector2? Reach(RectNode widget)
    {
        var owner = (widget.GetInParent<ITapHandler>() as Component)?.Node;
        var place = widget.ScreenRect;
        foreach (var aim in Aims)
        {
            var point = place.Min + place.Size * aim;
            var receiver = (UiRoot.Instance.HitTest(point)?.GetInParent<ITapHandler>() as Component)?.Node;
            var isPlainWrapper = widget.Get<ITapHandler>() is null;
            if (receiver is not null && (receiver == owner || (isPlainWrapper && receiver.IsInside(widget))))
                return point;
        }
        return null;
    }

    /// <summary>Where a point of the world is on the screen.</summary>
    public static Vector2 OnScreen(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).XY();

    public bool CanTap(string address) => Find(address) is { } widget && Reach(widget) is not null;

    /// <summary>Taps the widget at an address such as "UISetting/BtnClose".</summary>
    public void Tap(string address) => Tap(() => Find(address), address);

    public void Tap(RectNode widget) => Tap(() => widget, AddressOf(widget));

    public void Tap(Widget widget) => Tap(widget.Node);

    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Puts the pointer down, or moves it while it is down, for one frame.</summary>
    public void Press(Vector2 point) => Point(point, held: true);

    public void Release(Vector2 point) => Point(point, held: false);

    /// <param name="holdSeconds">How long to keep still after pressing, for what must be lifted first.</param>
    public void Drag(Vector2 from, Vector2 to, float holdSeconds = 0)
    {
        Press(from);
        Wait(holdSeconds);
        for (var frame = 1; frame <= DragFrames; frame++)
            Press(Vector2.Lerp(from, to, (float)frame / DragFrames));
        Step();
        Release(to);
    }

    public void Wheel(Vector2 point, float notches)
    {
        Runtime.Controls.TurnWheel(notches);
        Point(point, held: false);
    }

    public void Type(string text)
    {
        Runtime.Controls.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Runtime.Controls.PressKey(key);
        Step();
        Runtime.Controls.ReleaseKey(key);
    }

    private void Tap(Func<RectNode?> find, string address)
    {
        Vector2? point = null;
        if (!TryWaitUntil(IsWithinReach, TapPatience))
            throw Failure(
                find() is { } widget
                    ? $"{address} is covered or off the screen; in its place is {UiRoot.Instance.HitTest(widget.ScreenRect.Center)}."
                    : $"There is no {address}."
            );
        Tap(point!.Value);

        // Something that is still flying in would be gone from under the pointer by the release.
        bool IsWithinReach()
        {
            const float Steady = 6;
            var earlier = point;
            point = find() is { ActiveInHierarchy: true } widget ? Reach(widget) : null;
            return point is { } now && earlier is { } before && Vector2.Distance(now, before) < Steady;
        }
    }

    private void Point(Vector2 point, bool held)
    {
        Runtime.Controls.SetPointer(point, held);
        Step();
    }
}
