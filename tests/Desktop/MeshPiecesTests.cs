using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;

namespace RacketRoad.Tests.Desktop;

public class MeshPiecesTests
{
    private const int Square = 10;

    /// <summary>
    /// A strip of ground on the floor, <paramref name="width"/> by <paramref name="length"/> units, in squares of two
    /// triangles each.
    /// </summary>
    private static Mesh Strip(int width, int length)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        for (var x = 0; x < width; x += Square)
        {
            for (var z = 0; z < length; z += Square)
            {
                var first = vertices.Count;
                foreach (var (dx, dz) in new[] { (0, 0), (Square, 0), (Square, Square), (0, Square) })
                    vertices.Add(new Vertex(new Vector3(x + dx, 0, z + dz), Vector3.UnitY, Color.White));
                indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            }
        }
        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>
    /// A long stretch is cut along its length into pieces of about the same side as a square field's, and no mesh,
    /// however large, has more pieces than the mask has bits.
    /// </summary>
    [Theory]
    [InlineData(40, 680, 1, 17)]
    [InlineData(80, 680, 2, 17)]
    [InlineData(320, 320, 8, 8)]
    [InlineData(680, 680, 8, 8)]
    [InlineData(2000, 40, 50, 1)]
    [InlineData(4000, 40, 64, 1)]
    public void Pieces_follow_the_shape_of_the_mesh(int width, int length, int across, int along)
    {
        var pieces = MeshPieces.Of(Strip(width, length), indexed: true)!;

        Assert.Equal(across * along, pieces.Radii.Length);
        Assert.Equal(ulong.MaxValue >> (64 - across * along), pieces.All);
    }

    /// <summary>
    /// However far one corner of a long stretch lies, or if it lies at no place at all, the stretch is still cut into
    /// pieces, and into no more than the mask has bits.
    /// </summary>
    [Theory]
    [InlineData(1e9f, 0)]
    [InlineData(3e6f, 3e6f)]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(float.PositiveInfinity, float.PositiveInfinity)]
    [InlineData(float.NaN, 0)]
    public void No_mesh_has_more_pieces_than_the_mask_has_bits(float x, float z)
    {
        var strip = Strip(80, 680);
        Vertex Corner(float cornerX, float cornerZ) =>
            new(new Vector3(cornerX, 0, cornerZ), Vector3.UnitY, Color.White);
        var far = new Mesh(
            [.. strip.Vertices, Corner(0, 0), Corner(x, 0), Corner(0, z)],
            [.. strip.Indices, strip.Vertices.Length, strip.Vertices.Length + 1, strip.Vertices.Length + 2]
        );

        var pieces = MeshPieces.Of(far, indexed: true)!;

        Assert.InRange(pieces.Radii.Length, 2, 64);
        Assert.Equal(ulong.MaxValue >> (64 - pieces.Radii.Length), pieces.All);
    }
}
