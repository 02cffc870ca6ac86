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
                cut.Choose([Copy(worlds[0]), Copy(worlds[1])], eye, runs);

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

    [Fact]
    public void Small_meshes_and_meshes_in_pieces_are_not_cut()
    {
        var small = Box(Red, 1, 2, 3, bevel: 0.1f).ToMesh();
        var large = CasterFormTests.CastersOf("basetruckcar").First(mesh => mesh.TriangleCount >= 256);
        Assert.Null(FacingCut.Of(small, indexed: true, pieces: null));
        Assert.Null(FacingCut.Of(large, indexed: false, pieces: null));
        Assert.NotNull(FacingCut.Of(large, indexed: true, pieces: null));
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
