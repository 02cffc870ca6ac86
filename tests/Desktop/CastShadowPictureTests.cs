using RacketRoad.Desktop.Windowing;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;
using SkiaSharp;

namespace RacketRoad.Tests.Desktop;

/// <summary>A pillar on open ground under the sun, photographed through a real window.</summary>
[Collection(WindowCollection.Name)]
public sealed class CastShadowPictureTests : RuntimeFixture
{
    private const int Size = 256;
    private const float PillarHeight = 10;
    private const float PillarHalfWidth = 2;

    /// <summary>The ground reaches past the camera's far plane every way.</summary>
    private const float GroundReach = 200;

    private static readonly Color Sand = Color.Hex(0xC9B38C);

    /// <summary>
    /// With shadows and without: only the ground that the pillar hides from the sun changes, and it darkens by most of
    /// the sun's light. Sunlit ground beside it and the pillar's own sunlit top stay as they are, so no surface shades
    /// itself and no comparison against the map is the wrong way round.
    /// </summary>
    [SkippableFact]
    public void Only_the_ground_hidden_from_the_sun_darkens()
    {
        using var window = WindowCollection.OpenWindow();
        var sun = Lighting.Daylight.SunDirection;
        var away = Vector3.Normalize(sun with { Y = 0 });
        var beside = new Vector3(-away.Z, 0, away.X);
        // The top's shadow falls this far along the ground from the pillar's middle.
        var reach = PillarHeight * new Vector2(sun.X, sun.Z).Length() / -sun.Y;

        var ground = new Node("Ground");
        ground.AddMesh(Mesh.Plane(GroundReach, Sand), shadow: ShadowMode.None);
        ground.SetParent(null);
        var pillar = new Node("Pillar");
        pillar.AddMesh(Pillar(), shadow: ShadowMode.Cast);
        pillar.SetParent(null);
        var camera = new Node("Camera").Add<Camera>();
        camera.Node.SetParent(null);
        camera.Node.Position = new Vector3(0, 40, -40);
        camera.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        (camera.FieldOfView, camera.Near, camera.Far) = (40, 1, 300);

        Vector3[] points =
        [
            away * (reach / 2 + PillarHalfWidth), // in the shadow
            -away * (PillarHalfWidth + 4), // sunlit, toward the sun
            beside * (PillarHalfWidth + 4), // sunlit, beside it
            new(0, PillarHeight, 0), // the top
        ];
        var shaded = Colours(window, camera, Lighting.Daylight with { HazeAmount = 0 }, points);
        var bare = Colours(window, camera, Lighting.Daylight with { HazeAmount = 0, ShadowStrength = 0 }, points);

        for (var lit = 1; lit < points.Length; lit++)
            Assert.True(
                Near(shaded[lit], bare[lit]),
                $"Sunlit point {lit}: {shaded[lit]} with shadows, {bare[lit]} without."
            );
        Assert.True(
            shaded[0].Red < bare[0].Red * 0.7f && shaded[0].Green < bare[0].Green * 0.75f,
            $"Shadowed ground: {shaded[0]} with shadows, {bare[0]} without."
        );
    }

    /// <summary>The colour at each world point, photographed twice so that every form the renderer makes is ready.</summary>
    private static SKColor[] Colours(GameWindow window, Camera camera, Lighting lighting, Vector3[] points)
    {
        camera.Lighting = lighting;
        window.Capture(camera, Size, Size).Dispose();
        using var image = window.Capture(camera, Size, Size);
        using var bitmap = SKBitmap.FromImage(image);
        var view = camera.View with { Aspect = 1 };
        return
        [
            .. points.Select(point =>
            {
                var at = view.ToViewport(point);
                return bitmap.GetPixel((int)(at.X * Size), (int)((1 - at.Y) * Size));
            }),
        ];
    }

    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 3 && Math.Abs(a.Green - b.Green) <= 3 && Math.Abs(a.Blue - b.Blue) <= 3;

    /// <summary>A closed box standing on the origin, each side with corners of its own.</summary>
    private static Mesh Pillar()
    {
        var vertices = new List<Vertex>();
        var indices = new List<int>();
        foreach (var normal in (Vector3[])[Vec.Up, Vec.Down, Vec.Right, Vec.Left, Vec.Forward, Vec.Back])
        {
            var (u, v) = Math.Abs(normal.Y) > 0 ? (Vec.Right, Vec.Forward) : (Vector3.Cross(Vec.Up, normal), Vec.Up);
            if (Vector3.Dot(Vector3.Cross(u, v), normal) < 0)
                u = -u;
            var middle =
                new Vector3(0, PillarHeight / 2, 0)
                + normal * new Vector3(PillarHalfWidth, PillarHeight / 2, PillarHalfWidth);
            var (across, up) = (u * Extent(u), v * Extent(v));
            var first = vertices.Count;
            foreach (var (a, b) in ((float, float)[])[(-1, -1), (1, -1), (1, 1), (-1, 1)])
                vertices.Add(new Vertex(middle + across * a + up * b, normal, Color.White));
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        return new Mesh([.. vertices], [.. indices]);

        static float Extent(Vector3 axis) => Math.Abs(axis.Y) > 0 ? PillarHeight / 2 : PillarHalfWidth;
    }
}
