using RacketRoad.Art;
using RacketRoad.Art.Modelling;
using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;
using static RacketRoad.Art.Modelling.Palette;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Tests.Desktop;

public class CasterFormTests : RuntimeFixture
{
    private const int RaysAcross = 48;

    private static readonly Vector3[] Suns =
    [
        Vector3.Normalize(new(0.4f, -1, 0.7f)),
        Vector3.Normalize(new(-0.8f, -0.5f, 0.1f)),
        Vector3.Normalize(new(0.2f, -0.3f, -1)),
    ];

    public static TheoryData<string> Scenes() =>
        ["basetruckcar", "medic_car", "scene_highway", "scene_armoured_railway", "scene_boss_ground"];

    /// <summary>
    /// The depth that the sun sees of a mesh is the same from the faces toward it of its caster form as from every
    /// face of the mesh: so must it be of boxes, of a panel seen from behind, of a mirrored part and of whole scenes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Faces_toward_the_sun_show_it_what_the_whole_mesh_does(string name)
    {
        var meshes = CastersOf(name);
        Assert.NotEmpty(meshes);
        Assert.All(meshes, AssertSameDepth);
    }

    [Fact]
    public void Closed_solids_keep_their_triangles_and_open_ones_are_doubled()
    {
        var box = Box(Red, 1, 2, 3, bevel: 0.1f).ToMesh();
        var panel = Panel(Red, 2, 1).ToMesh();
        var both = (Box(Red, 1, 2, 3, bevel: 0.1f) + Panel(Red, 2, 1).At(0, 3, 0)).ToMesh();
        var mirrored = Box(Red, 1, 1, 1).At(2, 0, 0).Mirrored().ToMesh();

        Assert.Equal(box.TriangleCount, CasterForm.Of(box).TriangleCount);
        var sharp = Box(Red, 1, 2, 3).ToMesh();
        Assert.Equal(8, CasterForm.Of(sharp).Vertices.Length);
        Assert.Equal(2 * panel.TriangleCount, CasterForm.Of(panel).TriangleCount);
        Assert.Equal(box.TriangleCount + 2 * panel.TriangleCount, CasterForm.Of(both).TriangleCount);
        foreach (var mesh in (Mesh[])[box, sharp, panel, both, mirrored])
            AssertSameDepth(mesh);
    }

    /// <summary>
    /// Simplified to a distance first, the caster form loses triangles, and the sun sees its depth that far at most
    /// from where the whole mesh has it: a shadow's edge moves by no more than the texel it softens over.
    /// </summary>
    [Theory]
    [InlineData("basetruckcar", 0.25f)]
    [InlineData("scene_highway", 0.25f)]
    [InlineData("medic_car", 0.125f)]
    public void Simplified_within_a_distance_it_shows_the_sun_depths_as_near_as_that(string name, float distance)
    {
        var meshes = CastersOf(name);
        var (before, after) = (0, 0);
        foreach (var mesh in meshes)
        {
            var simplified = Coarsening.Within(mesh, distance);
            (before, after) = (before + mesh.TriangleCount, after + simplified.TriangleCount);
            AssertSameDepth(mesh, CasterForm.Of(simplified), distance * 1.01f);
        }
        Assert.True(after < before * 0.97f, $"{after} of {before} triangles are left.");
        Assert.All(meshes, mesh => AssertSameDepth(mesh, CasterForm.Of(Coarsening.Within(mesh, 0)), 0));
    }

    /// <summary>
    /// A caster form drawn in the map moves its surface by less than the lift by which a surface reads the map, along
    /// whichever axis the mesh is stretched, turned or not, so that no surface shades itself; and by more than half of
    /// it, so that it is simplified as far as that allows.
    /// </summary>
    [Theory]
    [InlineData(1.8f, 1, 1, 1, 0)]
    [InlineData(0.36f, 0.5f, 0.5f, 0.5f, 30)]
    [InlineData(0.2f, 3, 1, 1, 0)]
    [InlineData(0.2f, 1, 0.25f, 2.5f, 75)]
    [InlineData(7.2f, 2, -2, 2, 120)]
    public void A_caster_form_moves_its_surface_by_less_than_the_lift(float lift, float x, float y, float z, float turn)
    {
        var world =
            Matrix4x4.CreateScale(x, y, z)
            * Matrix4x4.CreateFromYawPitchRoll(turn * MathF.PI / 180, turn * MathF.PI / 360, 0)
            * Matrix4x4.CreateTranslation(4, 5, 6);
        var stretch = new[] { x, y, z }.Max(MathF.Abs);

        var moved = MathF.ScaleB(1, WorldRenderer.CasterStepWithin(lift, world)) * stretch;

        Assert.InRange(moved, lift / 2, lift * 0.999f);
        Assert.InRange(MathF.ScaleB(1, WorldRenderer.CasterStepWithin(0, world)), 0, 1e-9f);
    }

    internal static List<Mesh> CastersOf(string name) =>
        ArtCatalog
            .Shared.Find<Node>(name)!
            .GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(part => part.Shadow == ShadowMode.Cast && part.Mesh is { TriangleCount: > 0 })
            .Select(part => part.Mesh!)
            .Distinct()
            .ToList();

    private static void AssertSameDepth(Mesh mesh) => AssertSameDepth(mesh, CasterForm.Of(mesh), 0);

    /// <param name="slack">
    /// How far the caster's surface may lie from the mesh's, besides rounding. A simplified surface keeps its corners
    /// that near, and between them, by a crease, a few rays may find it up to three times as far.
    /// </param>
    private static void AssertSameDepth(Mesh mesh, Mesh casterForm, float slack)
    {
        var all = Triangles(mesh);
        var caster = Triangles(casterForm);
        foreach (var sun in Suns)
        {
            var facing = caster.Where(triangle => Vector3.Dot(triangle.Normal, sun) < 0).ToArray();
            var across = Vector3.Normalize(Vector3.Cross(sun, Vector3.UnitY + new Vector3(0.1f, 0, 0)));
            var up = Vector3.Cross(across, sun);
            var (center, reach) = (mesh.Bounds.Center, mesh.Bounds.Radius * 1.1f);
            var (missed, beyondSlack) = (new List<string>(), 0);
            for (var row = 0; row < RaysAcross; row++)
            for (var column = 0; column < RaysAcross; column++)
            {
                // Steps by irrational shares, so that no ray runs exactly along a side.
                var (u, v) = ((column + 0.318f) / RaysAcross * 2 - 1, (row + 0.577f) / RaysAcross * 2 - 1);
                var origin = center + (across * u + up * v) * reach - sun * reach * 2;
                var (whole, front) = (Nearest(all, origin, sun, out var normal), Nearest(facing, origin, sun));
                // Off the surface, along the ray: across it that is less by the slant at which the ray meets it.
                var off =
                    whole == front
                        ? 0
                        : MathF.Abs(whole - front) * (slack > 0 ? MathF.Abs(Vector3.Dot(normal, sun)) : 1);
                if (off <= 1e-3f * reach + slack || Grazes(all, origin, sun, slack))
                    continue;
                if (off <= 1e-3f * reach + slack * 3)
                    beyondSlack++;
                else
                    missed.Add($"({u:F2}, {v:F2}): {whole} against {front}");
            }
            Assert.True(missed.Count == 0, $"From {sun}: {string.Join("; ", missed.Take(5))}");
            Assert.InRange(beyondSlack, 0, RaysAcross * RaysAcross / 200);
        }
    }

    /// <summary>
    /// Whether the ray passes within twice the slack of an outline: a ray so near the edge may miss a surface that has
    /// moved by less than the slack, or meet it far away along a slanted face.
    /// </summary>
    private static bool Grazes(
        (Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)[] triangles,
        Vector3 origin,
        Vector3 way,
        float slack
    )
    {
        if (slack == 0)
            return false;
        var across = Vector3.Normalize(Vector3.Cross(way, Vector3.UnitY + new Vector3(0.1f, 0, 0)));
        var up = Vector3.Cross(across, way);
        var nearest = Nearest(triangles, origin, way);
        foreach (var nudge in (Vector3[])[across, -across, up, -up])
        {
            var moved = Nearest(triangles, origin + nudge * slack * 2, way);
            if (moved != nearest && !(MathF.Abs(moved - nearest) <= slack * 4))
                return true;
        }
        return false;
    }

    private static (Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)[] Triangles(Mesh mesh) =>
        [
            .. mesh
                .Indices.Chunk(3)
                .Select(corners =>
                {
                    var (a, b, c) = (
                        mesh.Vertices[corners[0]].Position,
                        mesh.Vertices[corners[1]].Position,
                        mesh.Vertices[corners[2]].Position
                    );
                    return (a, b, c, Vector3.Cross(b - a, c - a));
                }),
        ];

    /// <summary>How far along the ray it first meets a triangle, from either side; infinity if it meets none.</summary>
    private static float Nearest(
        (Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)[] triangles,
        Vector3 from,
        Vector3 way
    ) => Nearest(triangles, from, way, out _);

    /// <param name="normal">Of the triangle met, of unit length.</param>
    private static float Nearest(
        (Vector3 A, Vector3 B, Vector3 C, Vector3 Normal)[] triangles,
        Vector3 from,
        Vector3 way,
        out Vector3 normal
    )
    {
        var nearest = float.PositiveInfinity;
        normal = Vector3.Zero;
        foreach (var (a, b, c, face) in triangles)
        {
            var (ab, ac) = (b - a, c - a);
            var p = Vector3.Cross(way, ac);
            var determinant = Vector3.Dot(ab, p);
            if (MathF.Abs(determinant) < 1e-12f)
                continue;
            var t = from - a;
            var u = Vector3.Dot(t, p) / determinant;
            var q = Vector3.Cross(t, ab);
            var v = Vector3.Dot(way, q) / determinant;
            var distance = Vector3.Dot(ac, q) / determinant;
            if (u >= 0 && v >= 0 && u + v <= 1 && distance > 0 && distance < nearest)
                (nearest, normal) = (distance, Vector3.Normalize(face));
        }
        return nearest;
    }
}
