using RacketRoad.Engine.Widgets.Drawing;

namespace RacketRoad.Desktop.Rendering;

/// <summary>
/// Draws the interface over the world. It takes in the interface's quads and pictures first, so that the draws may
/// come after the game has moved on.
/// </summary>
internal sealed class InterfacePainter(GpuStore gpu, QuadPainter quads)
{
    private static readonly Matrix4x4 CanvasToClip =
        Matrix4x4.CreateScale(2f / Screen.Width, -2f / Screen.Height, 1) * Matrix4x4.CreateTranslation(-1, 1, 0);

    private readonly List<Run> runs = [];

    /// <summary>Sends the quads and the pictures of the interface as it stands, for a viewport.</summary>
    public void Load(UiDrawList ui, Viewport viewport)
    {
        runs.Clear();
        quads.Load(ui.Vertices, positionDimensions: 2, CanvasToClip);
        var scale = new Vector2(viewport.Width, viewport.Height) / Screen.Size;
        foreach (var batch in ui.Batches)
        {
            var clip = batch.Clip.Intersect(Screen.Bounds);
            if (clip.IsEmpty)
                continue;
            var (min, max) = (Vector2.Round(clip.Min * scale), Vector2.Round(clip.Max * scale));
            var size = max - min;
            runs.Add(
                new Run(
                    gpu.Picture(batch.Texture),
                    (viewport.X + (int)min.X, viewport.Y + viewport.Height - (int)max.Y, (int)size.X, (int)size.Y),
                    batch.Grey,
                    batch.FirstQuad,
                    batch.QuadCount
                )
            );
        }
    }

    /// <summary>Draws what was last loaded; nothing else may have used the quad painter in between.</summary>
    public void Draw()
    {
        Gl.Depth(test: false, write: false);
        quads.Resume();
        Rlgl.EnableScissorTest();
        foreach (var run in runs)
        {
            var (x, y, width, height) = run.Scissor;
            Rlgl.Scissor(x, y, width, height);
            quads.Draw(run.Picture, run.FirstQuad, run.QuadCount, run.Grey);
        }
        Rlgl.DisableScissorTest();
    }

    /// <param name="Scissor">In the framebuffer's pixels, from the bottom left.</param>
    private readonly record struct Run(
        GpuTexture Picture,
        (int X, int Y, int Width, int Height) Scissor,
        bool Grey,
        int FirstQuad,
        int QuadCount
    );
}
