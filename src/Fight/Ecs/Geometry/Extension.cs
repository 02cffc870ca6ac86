namespace RacketRoad.Fight.Ecs.Geometry;

/// <summary>Area tests, angles and curves for battles and their screens.</summary>
public static class Extension
{
    private const float FullCircle = 360;

    /// <summary>The direction at so many degrees counter-clockwise from (0, 1).</summary>
    public static Vector2 Angle2Vector2D(this float angle)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        return new Vector2(-sin, cos);
    }

    public static float Vector2Angle2D(this Vector2 dir) => float.RadiansToDegrees(MathF.Atan2(-dir.X, dir.Y));

    public static float Vector2Angle2D(this Vector3 dir) => new Vector2(dir.X, dir.Y).Vector2Angle2D();

    /// <summary>Positive degrees turn forward toward right.</summary>
    public static Vector3 TurnedAboutUp(this Vector3 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector3(vector.X * cos + vector.Z * sin, vector.Y, vector.Z * cos - vector.X * sin);
    }

    /// <summary>Whether a point lies in a sector around the entity. A radius of 0 sets no limit.</summary>
    public static bool IsInArea(
        this GameEntity entity,
        Vector3 forward,
        Vector3 targetPos,
        float testDegree,
        float testRadias
    )
    {
        if (!entity.HasPosComp)
            return false;

        var offset = targetPos - entity.Position;
        if (testRadias > 0 && offset.LengthSquared() > testRadias * testRadias)
            return false;
        return testDegree >= FullCircle || Vec.Angle(forward, offset) <= testDegree / 2;
    }

    public static float Cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;

    /// <summary>On the ground plane, for corners given in order around the rectangle.</summary>
    public static bool IsPointInRectangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        Cross(d - a, d - p) * Cross(b - c, b - p) >= 0 && Cross(a - b, a - p) * Cross(c - d, c - p) >= 0;

    public static bool IsInRangeArea(Vector3 p, Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        GroundQuad.Around(a, b, c, d).Contains(p);

    public static bool IsInRectArea(
        this GameEntity entity,
        Vector3 selfPos,
        Vector3 forward,
        Vector3 targetPos,
        float testWidth,
        float testHeight
    ) => entity.HasPosComp && GroundQuad.Ahead(selfPos, forward, testWidth, testHeight).Contains(targetPos);

    /// <summary>A point on an arc that peaks <paramref name="height"/> above the middle of the line.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        Vector2.Lerp(start, end, Math.Clamp(t, 0, 1)) + new Vector2(0, 4 * height * (t - t * t));
}
