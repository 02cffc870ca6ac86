using RacketRoad.Art.Modelling;
using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Tests.Desktop;

public class FacingCutTests : RuntimeFixture
{
    /// <summary>
    /// Each copy, turned, stretched or mirrored, keeps every face that the card would draw for an eye anywhere about
    /// it, in the mesh's own order, and leaves out a good share of those turned away; each copy has its own run.
    /// </summary>
    [Theory]
    [InlineData("basetruckcar")]
    [InlineData("medic_car")]
    public void Each_copy_keeps_every_face_the_card_would_draw(string name)
    {
        var random = new Random(11);
        var (whole, kept) = (0, 0);
        foreach (var mesh in CasterFormTests.CastersOf(name).Where(mesh => mesh.TriangleCount >= 256))
        {
            var cut = FacingCut.Of(mesh, indexed: true, pieces: null)!;
            var runs = new List<(int First, int Corners)>();
            for (var trial = 0; trial < 16; trial++)
            {
                Matrix4x4[] worlds = [World(random, mirrored: false), World(random, mirrored: true)];
                var eye = worlds[0].Translation + Direction(random) * (4 + 40 * random.NextSingle());
                cut.Choose([Copy(worlds[0]), Copy(worlds[1])], [], eye, runs);

                Assert.Equal(2, runs.Count);
                Assert.Equal((0, runs[1].First), (runs[0].First, runs[0].Corners));
                for (var copy = 0; copy < 2; copy++)
                {
                    var shown = cut.Shown.Skip(runs[copy].First).Take(runs[copy].Corners).ToArray();
                    var keeps = Kept(mesh, shown);
                    for (var triangle = 0; triangle < mesh.TriangleCount; triangle++)
                    {
                        if (DrawnByCard(mesh, triangle, worlds[copy], eye))
                            Assert.True(keeps[triangle], $"Triangle {triangle} of copy {copy} was left out.");
                    }
                    (whole, kept) = (whole + mesh.TriangleCount, kept + shown.Length / 3);
                }
            }
        }
        Assert.InRange(kept, whole / 4, whole * 0.7f);
    }

    /// <summary>
    /// A copy of a mesh in pieces keeps, of the pieces it shows, every face that the card would draw and few of those
    /// turned away, and nothing of the others; a copy that shows no piece is given an empty run.
    /// </summary>
    [Fact]
    public void A_mesh_in_pieces_keeps_the_faces_of_the_pieces_shown()
    {
        var box = Box(Red, 6, 4, 8, bevel: 0.5f).ToMesh();
        var row = Row(box, copies: 8, apart: 40);
        var pieces = MeshPieces.Of(row, indexed: true)!;
        var cut = FacingCut.Of(row, indexed: true, pieces)!;
        var random = new Random(5);
        var runs = new List<(int First, int Corners)>();
        var (shownOfSeen, seen) = (0, 0);
        for (var trial = 0; trial < 24; trial++)
        {
            var world = World(random, mirrored: trial % 2 == 1);
            var eye = world.Translation + Direction(random) * (20 + 200 * random.NextSingle());
            var mask = (ulong)random.NextInt64() & pieces.All;
            cut.Choose([Copy(world), Copy(world)], [mask, 0], eye, runs);

            Assert.Equal((runs[0].Corners, 0), (runs[1].First, runs[1].Corners));
            var keeps = Kept(row, cut.Shown.Take(runs[0].Corners).ToArray());
            for (var triangle = 0; triangle < row.TriangleCount; triangle++)
            {
                var inShownPiece = (mask & (1UL << pieces.PieceOfTriangle[triangle])) != 0;
                if (!inShownPiece)
                    Assert.False(keeps[triangle], $"Triangle {triangle} of a piece not shown was kept.");
                else if (DrawnByCard(row, triangle, world, eye))
                    Assert.True(keeps[triangle], $"Triangle {triangle} was left out.");
                seen += inShownPiece ? 1 : 0;
            }
            shownOfSeen += runs[0].Corners / 3;
        }
        Assert.InRange(shownOfSeen, seen / 4, seen * 0.7f);
    }

    [Fact]
    public void Small_meshes_are_not_cut()
    {
        var small = Box(Red, 1, 2, 3, bevel: 0.1f).ToMesh();
        var large = CasterFormTests.CastersOf("basetruckcar").First(mesh => mesh.TriangleCount >= 256);
        Assert.Null(FacingCut.Of(small, indexed: true, pieces: null));
        Assert.Null(FacingCut.Of(large, indexed: false, pieces: null));
        Assert.NotNull(FacingCut.Of(large, indexed: true, pieces: null));
    }

    /// <summary>So many copies of a mesh in one, in a row along its width, so far apart.</summary>
    private static Mesh Row(Mesh mesh, int copies, float apart)
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        for (var copy = 0; copy < copies; copy++)
        {
            indices.AddRange(mesh.Indices.Select(index => index + vertices.Count));
            vertices.AddRange(
                mesh.Vertices.Select(vertex =>
                    vertex with
                    {
                        Position = vertex.Position + Vector3.UnitX * apart * copy,
                    }
                )
            );
        }
        return new Mesh([.. vertices], [.. indices]);
    }

    /// <summary>Which triangles the corners hold, walking the mesh's in order, as the cut keeps them.</summary>
    private static bool[] Kept(Mesh mesh, ushort[] shown)
    {
        var kept = new bool[mesh.TriangleCount];
        var next = 0;
        for (var triangle = 0; triangle < kept.Length && next < shown.Length; triangle++)
        {
            if (
                mesh
                    .Indices.AsSpan(3 * triangle, 3)
                    .SequenceEqual(shown.Select(index => (int)index).Skip(next).Take(3).ToArray())
            )
            {
                kept[triangle] = true;
                next += 3;
            }
        }
        Assert.Equal(shown.Length, next);
        return kept;
    }

    /// <summary>
    /// Whether the card shows the face from the eye: it turns away the faces wound clockwise on the screen, or the
    /// other ones for a mirrored copy, whose winding the mirror turns round.
    /// </summary>
    private static bool DrawnByCard(Mesh mesh, int triangle, Matrix4x4 world, Vector3 eye)
    {
        var corners = mesh
            .Indices.AsSpan(3 * triangle, 3)
            .ToArray()
            .Select(index => Vector3.Transform(mesh.Vertices[index].Position, world))
            .ToArray();
        var facing = Vector3.Dot(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]), eye - corners[0]);
        return (world.GetDeterminant() < 0 ? -facing : facing) > 0;
    }

    private static Matrix4x4 World(Random random, bool mirrored) =>
        Matrix4x4.CreateScale(
            0.5f + random.NextSingle(),
            0.5f + random.NextSingle(),
            (mirrored ? -1 : 1) * (0.5f + random.NextSingle())
        )
        * Matrix4x4.CreateFromAxisAngle(Direction(random), random.NextSingle() * 6)
        * Matrix4x4.CreateTranslation(Direction(random) * 10);

    private static Instance Copy(Matrix4x4 world)
    {
        var columns = Matrix4x4.Transpose(world);
        return new Instance(columns.X, columns.Y, columns.Z, default, default, default);
    }

    private static Vector3 Direction(Random random) => SunCellsTests.RandomDirection(random);
}
