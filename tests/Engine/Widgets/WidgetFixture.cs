/*
 * Places nodes under the UI root and plays a pointer, stepping the game after each change so that
 * a test can read the result at once.
 */
using RacketRoad.Engine.Core;

namespace RacketRoad.Tests.Engine.Widgets;

/// <summary>A fresh game with an empty canvas, and a finger.</summary>
public abstract class WidgetFixture : RuntimeFixture
{
    protected RectNode Show(RectNode node)
    {
        node.SetParent(UiRoot.Instance.Node);
        Step();
        return node;
    }

    protected void Point(Vector2 at, bool held)
    {
        Runtime.Controls.SetPointer(at, held);
        Step();
    }

    protected void Tap(Widget widget) => Tap(widget.Node.ScreenRect.Center);

    protected void Tap(Vector2 at)
    {
        Point(at, held: true);
        Point(at, held: false);
    }

    /// <summary>
    /// Sends six held points, from the start to the end inclusive, so 200 is covered in moves of
    /// 40. Without release the pointer stays down until the test lifts it.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 by, bool release = true)
    {
        const int steps = 5;
        for (var i = 0; i <= steps; i++)
            Point(from + by * i / steps, held: true);
        if (release)
            Point(from + by, held: false);
    }
}
