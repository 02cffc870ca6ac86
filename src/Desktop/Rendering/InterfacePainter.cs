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

    /// <summary>Whether the grey variant has been drawn with, so that the driver has built it.</summary>
    private bool greyDrawn;

    /// <summary>Sends the quads and the pictures of the interface as it stands, for a viewport.</summary>
    /// <param name="from">The first quad that shows, and its batch: all drawn before it is hidden.</param>
    public void Load(UiDrawList ui, Viewport viewport, (int Batch, int Quad) from = default)
    {
        runs.Clear();
        quads.Load(ui.Vertices, positionDimensions: 2, CanvasToClip);
        var scale = new Vector2(viewport.Width, viewport.Height) / Screen.Size;
        foreach (var shown in ui.Batches[from.Batch..])
        {
            var start = Math.Max(shown.FirstQuad, from.Quad);
            var batch = shown with { FirstQuad = start, QuadCount = shown.FirstQuad + shown.QuadCount - start };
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
            greyDrawn |= run.Grey;
        }
        DrawGreyAhead();
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// A software driver builds a shader for the way it is drawn with at its first draw, which costs a picture several
    /// milliseconds: the grey variant, first needed as a fight begins, is built on a draw that covers no pixel.
    /// </summary>
    private void DrawGreyAhead()
    {
        if (greyDrawn || runs.Count == 0)
            return;
        Rlgl.Scissor(0, 0, 0, 0);
        quads.Draw(runs[0].Picture, runs[0].FirstQuad, 1, grey: true);
        greyDrawn = true;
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
