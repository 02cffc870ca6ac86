namespace RacketRoad.Art.Modelling;

/// <summary>Ready-made outlines for flat and extruded solids.</summary>
public static class Outlines
{
    public static (float X, float Y)[] Circle(float radius, int sides) => Arc(radius, 90, 450, sides)[..^1];

    /// <summary>Points from one angle to another, both included; 0 degrees is +x and 90 is +y.</summary>
    public static (float X, float Y)[] Arc(float radius, float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => Polar(radius, float.Lerp(from, to, (float)i / steps)))];

    public static (float X, float Y)[] Star(float outer, float inner, int points = 5) =>
        [.. Enumerable.Range(0, points * 2).Select(i => Polar(i % 2 == 0 ? outer : inner, 90 + 180f * i / points))];

    /// <summary>A plus sign that reaches <paramref name="arm"/> from its centre.</summary>
    public static (float X, float Y)[] Plus(float arm, float thickness)
    {
        var t = thickness / 2;
        return
        [
            (t, t),
            (t, arm),
            (-t, arm),
            (-t, t),
            (-arm, t),
            (-arm, -t),
            (-t, -t),
            (-t, -arm),
            (t, -arm),
            (t, -t),
            (arm, -t),
            (arm, t),
        ];
    }

    private static (float X, float Y) Polar(float radius, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return (radius * cos, radius * sin);
    }
}
