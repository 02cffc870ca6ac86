using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Desktop;

/// <summary>
/// A tile on open ground, whose next picture is gathered while the last is filled: the picture must show the game as it
/// stands when it is drawn, whatever was gathered before.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GatherAheadTests : RuntimeFixture
{
    private const int Width = 90;
    private const int Height = 160;

    private static readonly Vector3 Left = new(-12, 0.5f, 0);
    private static readonly Vector3 Right = new(12, 0.5f, 0);

    [SkippableFact]
    public void The_picture_shows_the_tile_where_it_lies_when_drawn()
    {
        using var window = WindowCollection.OpenWindow();
        var renderer = window.Renderer;
        using var surface = new Surface(Width, Height, withDepth: false);
        var tile = Scene();

        tile.Position = Left;
        Step();
        // The first picture makes what the renderer keeps, and may differ from the next in its last bits.
        _ = Fresh(renderer, surface);
        var atLeft = Fresh(renderer, surface);
        tile.Position = Right;
        Step();
        var atRight = Fresh(renderer, surface);
        Assert.NotEqual(atLeft, atRight);

        // Gathered after the step that moved it, and drawn at that step: what a fresh picture shows.
        Picture(renderer, surface);
        renderer.GatherAhead();
        Assert.Equal(atRight, Picture(renderer, surface));

        // Moved by a step after the gathering: the picture gathers again.
        renderer.GatherAhead();
        tile.Position = Left;
        Step();
        Assert.Equal(atLeft, Picture(renderer, surface));

        // Moved without a step: a picture asked for outside the frame's own round gathers again too.
        renderer.GatherAhead();
        tile.Position = Right;
        Assert.Equal(atRight, Fresh(renderer, surface));
    }

    private static Node Scene()
    {
        var ground = new Node("Ground");
        ground.AddMesh(Mesh.Plane(100, Color.Hex(0x5A6B4A)), shadow: ShadowMode.None);
        ground.SetParent(null);
        var tile = new Node("Tile");
        tile.AddMesh(Mesh.Plane(8, Color.Hex(0xF2C14E)), shadow: ShadowMode.None);
        tile.SetParent(null);
        var camera = new Node("Camera").Add<Camera>();
        camera.Node.SetParent(null);
        camera.Node.Position = new Vector3(0, 30, -30);
        camera.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4);
        (camera.FieldOfView, camera.Near, camera.Far) = (50, 1, 200);
        return tile;
    }

    /// <summary>As the window draws a frame: what was gathered ahead at this step may be drawn.</summary>
    private static byte[] Picture(FrameRenderer renderer, Surface surface)
    {
        renderer.Begin(surface.Viewport);
        renderer.Finish();
        return surface.Texture.ReadPixels();
    }

    /// <summary>As the window draws a picture of the game as it stands.</summary>
    private static byte[] Fresh(FrameRenderer renderer, Surface surface)
    {
        renderer.Draw(surface.Viewport);
        return surface.Texture.ReadPixels();
    }
}
