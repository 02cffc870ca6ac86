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
}
