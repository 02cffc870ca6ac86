namespace RacketRoad.Fight.Ecs.Geometry;

/// <summary>A rectangle on the ground, its corners in order around it. Heights play no part.</summary>
public readonly record struct GroundQuad(Vector3 A, Vector3 B, Vector3 C, Vector3 D)
{
    /// <summary>Starts at a point and reaches forward, centred on that line.</summary>
    public static GroundQuad Ahead(Vector3 start, Vector3 forward, float width, float length)
    {
        // Without a direction all four corners would fall together and every point would pass as inside.
        var ahead = forward.IsNear(Vector3.Zero) ? Vec.Forward : forward.Normalized();
        var toRight = new Vector3(ahead.Z, ahead.Y, -ahead.X) * (width / 2);
        var end = start + ahead * length;
        return new GroundQuad(start + toRight, end + toRight, end - toRight, start - toRight);
    }

    /// <summary>From the corners of an axis-aligned rectangle, in any order.</summary>
    public static GroundQuad Around(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Span<Vector3> corners = [a, b, c, d];
        corners.Sort(static (one, other) => (int)(one.Z != other.Z ? one.Z - other.Z : one.X - other.X));
        return new GroundQuad(corners[0], corners[1], corners[3], corners[2]);
    }

    public static GroundQuad Of(EntityData_AOERangeCfg area) =>
        Around(Corner(area.Coordinate1), Corner(area.Coordinate2), Corner(area.Coordinate3), Corner(area.Coordinate4));

    /// <summary>True inside and on the border.</summary>
    public bool Contains(Vector3 point) => Extension.IsPointInRectangle(point, A, B, C, D);

    private static Vector3 Corner(IReadOnlyList<float> xyz) => new(xyz[0], xyz[1], xyz[2]);
}
