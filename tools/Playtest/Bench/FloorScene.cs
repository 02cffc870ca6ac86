using System.Diagnostics;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;

namespace RacketRoad.Playtest.Bench;

/// <summary>
/// What the machine can draw at all: a bare scene with no game around it, of so many triangles in so many draw calls,
/// which cover the screen once. Each call is a strip across the whole width in a colour of its own, so that the
/// renderer neither draws two strips together, simplifies one as small, nor leaves one out as unseen. It lives in a
/// runtime of its own, so that its frames can be drawn in the same window as a battle that goes on around them.
/// </summary>
internal sealed class FloorScene : IDisposable
{
    private const float Distance = 10;
    private const float FieldOfView = 60;
    private const int WarmUpFrames = 10;

    private readonly Runtime runtime = new();

    private FloorScene(int triangles, int strips)
    {
        var camera = new Node("FloorCamera").Add<Camera>();
        camera.FieldOfView = FieldOfView;
        camera.Node.SetParent(null);
        var halfHeight = Distance * MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        var halfWidth = halfHeight * Screen.Width / Screen.Height;
        var stripHeight = 2 * halfHeight / strips;
        for (var strip = 0; strip < strips; strip++)
        {
            var share = triangles / strips + (strip < triangles % strips ? 1 : 0);
            var bottom = -halfHeight + strip * stripHeight;
            var node = new Node($"Strip{strip}");
            node.AddMesh(
                Strip(share, new Vector2(-halfWidth, bottom), new Vector2(2 * halfWidth, stripHeight)),
                Material.Lit with
                {
                    Tint = new Color(0.3f + 0.6f * strip / strips, 0.55f, 0.7f),
                },
                ShadowMode.None
            );
            node.SetParent(null);
        }
    }

    /// <summary>
    /// Opens the bare scene for the window, in a runtime of its own, and draws it a few times to warm it up. A picture
    /// costs a few calls whatever it shows; they are found in a first picture, and the scene is then made of as many
    /// strips fewer. The runtime that was current before is current again after.
    /// </summary>
    public static FloorScene Open(GameWindow window, int triangles, int drawCalls)
    {
        var outer = Runtime.Active;
        var shown = RenderScene.Current;
        try
        {
            int fixedCalls;
            using (new FloorScene(triangles, drawCalls))
            {
                StaysIn(shown);
                window.Present();
                fixedCalls = window.DrawCalls - drawCalls;
            }
            var scene = new FloorScene(triangles, Math.Max(1, drawCalls - Math.Max(0, fixedCalls)));
            StaysIn(shown);
            for (var frame = 0; frame < WarmUpFrames; frame++)
                window.Present();
            (scene.DrawCalls, scene.Triangles) = (window.DrawCalls, window.Triangles);
            return scene;
        }
        finally
        {
            outer?.Activate();
        }
    }

    /// <summary>The draw calls of the scene's last picture.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The mesh triangles of the scene's last picture.</summary>
    public int Triangles { get; private set; }

    /// <summary>
    /// Draws the bare scene once in the window and gives how many milliseconds the whole picture took; the runtime
    /// that was current before is current again after.
    /// </summary>
    public double TimeFrame(GameWindow window)
    {
        var outer = Runtime.Active;
        var shown = RenderScene.Current;
        runtime.Activate();
        try
        {
            StaysIn(shown);
            var started = Stopwatch.GetTimestamp();
            window.Present();
            (DrawCalls, Triangles) = (window.DrawCalls, window.Triangles);
            return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }
        finally
        {
            outer?.Activate();
        }
    }

    /// <summary>Closes the scene's runtime; the runtime that was current before is current again after.</summary>
    public void Dispose()
    {
        var outer = Runtime.Active;
        runtime.Dispose();
        if (outer != runtime)
            outer?.Activate();
    }

    /// <summary>
    /// Has the scene of the current runtime count as many worlds left as the one shown around it. The renderer lets go
    /// of what a world that was left drew, a second after it is left; the floor, which takes turns with a battle, leaves
    /// no world, and taken for one would have the battle's meshes, their simplified levels and caster forms made
    /// again every second or two, in the very turns that are judged.
    /// </summary>
    private static void StaysIn(RenderScene shown)
    {
        var own = RenderScene.Current;
        while (own.WorldsLeft < shown.WorldsLeft)
            own.LeaveWorld();
    }

    /// <summary>A grid of nearly square cells over the rectangle, facing the camera, of exactly so many triangles.</summary>
    private static Mesh Strip(int triangles, Vector2 corner, Vector2 size)
    {
        var cells = (triangles + 1) / 2;
        var rows = Math.Max(1, (int)MathF.Round(MathF.Sqrt(cells * size.Y / size.X)));
        var columns = (cells + rows - 1) / rows;
        var cell = size / new Vector2(columns, rows);
        var vertices = new Vertex[(rows + 1) * (columns + 1)];
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var at = corner + cell * new Vector2(column, row);
                vertices[row * (columns + 1) + column] = new Vertex(new(at, Distance), Vec.Back, Color.White);
            }
        }
        var indices = new List<int>(triangles * 3);
        for (var index = 0; indices.Count < triangles * 3; index++)
        {
            var (row, column) = Math.DivRem(index, columns);
            var (lowerLeft, upperLeft) = (row * (columns + 1) + column, (row + 1) * (columns + 1) + column);
            indices.AddRange([lowerLeft, upperLeft, lowerLeft + 1]);
            if (indices.Count < triangles * 3)
                indices.AddRange([lowerLeft + 1, upperLeft, upperLeft + 1]);
        }
        return new Mesh(vertices, [.. indices]);
    }
}
