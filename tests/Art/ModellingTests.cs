/*
 * Builds a range of solids, moves each off the origin, cuts it into triangles and compares the
 * enclosed volume with one worked out by hand.
 */
using RacketRoad.Art.Modelling;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;
using Surface = RacketRoad.Art.Modelling.Surface;

namespace RacketRoad.Tests.Art;

public class ModellingTests
{
    /// <summary>
    /// An L of area 3 (2 by 1 plus 1 by 1), listed counter-clockwise; given a depth of 2 it
    /// encloses 6.
    /// </summary>
    private static readonly (float, float)[] Ell = [(0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)];

    // A hole, or a triangle that faces inward, changes the volume of a solid that is well away from the origin.
    [Fact]
    public void Solids_are_closed_and_face_outward()
    {
        (Solid Solid, float Volume)[] cases =
        [
            (Box(Red, 1, 2, 3), 6),
            (Box(Red, 1, 2, 3, bevel: 0.02f).Turned(20, 30, 40), 6),
            (Taper(Red, (2, 2), (0, 2), 1), 2),
            (Box(Red, 1, 1, 1).At(2, 0, 0).Mirrored(), 2),
            (Extrude(Red, 2, 0, Ell), 6),
            (Profile(Red, 2, 0.02f, [.. Enumerable.Reverse(Ell)]), 6),
            (Cylinder(Red, 1, 2, 32, bevel: 0.02f).AlongX(), 2 * MathF.PI),
            (Cone(Red, 1, 3, 32), MathF.PI),
            (Sphere(Red, 1, 32).Scaled(1, 3, 1).Faceted(), 4 * MathF.PI),
            (Rod(Red, 1, default, new(0, 3, 4), 32), 5 * MathF.PI),
        ];
        // Flat sides make round solids fall short: a 32-sided prism fills about 0.994 of its
        // cylinder, so the margin is wider below 1.
        Assert.All(cases, item => Assert.InRange(VolumeOf(item.Solid.At(7, 8, 9).Cut()) / item.Volume, 0.97f, 1.01f));
    }

    /// <summary>
    /// Sums the signed tetrahedra between the origin and each triangle, so a triangle wound the
    /// wrong way subtracts its share.
    /// </summary>
    private static float VolumeOf(Surface surface) =>
        surface
            .Indices.Select(index => surface.Points[index].Position)
            .Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);
}
