using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Desktop;

public class SunCellsTests : RuntimeFixture
{
    /// <summary>
    /// A caster form cut for a cell keeps every face that is turned toward any direction in the cell, so that the card,
    /// which turns away the rest one by one, draws the same faces from it as from the whole form; and it leaves out
    /// most of those turned away.
    /// </summary>
    [Theory]
    [InlineData("basetruckcar")]
    [InlineData("medic_car")]
    [InlineData("scene_highway")]
    public void A_cut_form_keeps_every_face_turned_toward_a_sun_in_its_cell(string name)
    {
        var random = new Random(7);
        var (whole, cut) = (0, 0);
        foreach (var mesh in CasterFormTests.CastersOf(name))
        {
            var form = CasterForm.Of(mesh);
            for (var trial = 0; trial < 12; trial++)
            {
                var toSun = RandomDirection(random);
                var cell = SunCells.Of(toSun);
                Assert.True(SunCells.Holds(cell, toSun), $"{toSun} is not in its cell {cell}.");
                var kept = Faces(SunCells.Facing(form, cell)).ToHashSet();
                (whole, cut) = (whole + form.TriangleCount, cut + kept.Count);

                // The directions of the cell that lie furthest from the first one, and others at random.
                var inCell = Enumerable
                    .Range(0, 400)
                    .Select(_ => Vector3.Normalize(toSun + RandomDirection(random) * 0.3f))
                    .Where(direction => SunCells.Of(direction) == cell)
                    .Append(toSun);
                foreach (var direction in inCell)
                {
                    var lost = Faces(form)
                        .Where(face => Vector3.Dot(Normal(face), direction) > 0 && !kept.Contains(face));
                    Assert.Empty(lost);
                }
            }
        }
        Assert.InRange(cut, 0, whole * 0.65f);
    }

    [Fact]
    public void A_key_gives_back_its_step_and_cell()
    {
        foreach (var step in (int[])[-40, -3, 0, 5, sbyte.MinValue, sbyte.MaxValue])
        foreach (var cell in (int[])[SunCells.None, 0, 17, SunCells.Count - 1])
            Assert.Equal((step, cell), CasterForm.Parts(CasterForm.Key(step, cell)));
        Assert.Equal((-200, SunCells.None), CasterForm.Parts(CasterForm.Key(-200, 3)));
        Assert.Equal(SunCells.None, SunCells.Of(Vector3.Zero));
        Assert.Equal(SunCells.None, SunCells.Of(new Vector3(float.NaN, 1, 0)));
    }

    internal static Vector3 RandomDirection(Random random)
    {
        while (true)
        {
            var point = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One;
            if (point.LengthSquared() is > 0.01f and <= 1)
                return Vector3.Normalize(point);
        }
    }

    private static IEnumerable<(Vector3, Vector3, Vector3)> Faces(Mesh mesh) =>
        mesh
            .Indices.Chunk(3)
            .Select(corners =>
                (
                    mesh.Vertices[corners[0]].Position,
                    mesh.Vertices[corners[1]].Position,
                    mesh.Vertices[corners[2]].Position
                )
            );

    private static Vector3 Normal((Vector3 A, Vector3 B, Vector3 C) face) =>
        Vector3.Cross(face.B - face.A, face.C - face.A);
}
