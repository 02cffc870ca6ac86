/*
 * Draws temporary gold outlines as line nodes under the overlay's own node. The static methods
 * turn an area into a closed list of points, and Show draws it unless the same outline is still
 * listed.
 */
using RacketRoad.Engine.Graphics;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Shell;

/// <summary>Outlines the areas that target searches test, each for two seconds. Without the overlay, drawing does nothing.</summary>
public sealed class DebugArea : MonoSingleton<DebugArea>
{
    private const float ShowSeconds = 2;
    private const int DegreesPerSegment = 10;
    private const int FullCircle = 360;

    private readonly List<Vector3[]> outlines = [];

    public static void DrawRect(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Existing?.Show([a, b, c, d, a]);

    /// <summary>A sector of <paramref name="angle"/> degrees about <paramref name="axis"/>, centred on the direction.</summary>
    public static void DrawWireSemicircle(Vector3 origin, Vector3 direction, float radius, int angle, Vector3 axis) =>
        Existing?.Show(Sector(origin, direction, radius, angle, axis));

    private static Vector3[] Sector(Vector3 origin, Vector3 direction, float radius, int angle, Vector3 axis)
    {
        // For 45 degrees, half is 22 and the steps give -22, -12, -2 and 8; the appended 22 closes
        // the remainder. The radius multiplies the direction, so only a unit vector gives the true
        // size.
        var half = angle / 2;
        var arc = Enumerable
            .Range(0, Math.Max(1, angle / DegreesPerSegment))
            .Select(segment => segment * DegreesPerSegment - half)
            .Append(half)
            .Select(degrees => origin + Rotations.AngleAxis(degrees, axis).Rotate(direction) * radius);
        // A full circle already ends where it began, so it needs no lines to the origin.
        return angle == FullCircle ? [.. arc] : [origin, .. arc, origin];
    }

    private void Show(Vector3[] outline)
    {
        // Lengths are compared first because Zip stops at the shorter outline.
        if (
            outlines.Exists(shown =>
                shown.Length == outline.Length && shown.Zip(outline).All(pair => pair.First.IsNear(pair.Second))
            )
        )
            return;
        outlines.Add(outline);
        var line = Node.AddChild("Outline").Add(new LineRenderer { Tint = UiColors.Gold });
        line.Points.AddRange(outline);
        line.Node.Destroy(ShowSeconds);
        // Leaves the list as its line goes, so the area can be drawn again.
        Invoke(() => outlines.Remove(outline), ShowSeconds);
    }
}
