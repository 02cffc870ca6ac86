using System.Diagnostics;
using SkiaSharp;
using ConfigFlags = Raylib_cs.ConfigFlags;

namespace RacketRoad.Desktop.Windowing;

/// <summary>How a <see cref="GameWindow"/> opens.</summary>
public sealed record WindowOptions
{
    /// <summary>In pixels; the width follows from it. By default, most of the monitor's.</summary>
    public int? Height { get; init; }

    /// <summary>For a tool that only wants pictures.</summary>
    public bool Hidden { get; init; }

    /// <summary>By default, fine on a graphics card and fast on a software renderer.</summary>
    public RenderQuality? Quality { get; init; }
}

/// <summary>
/// The portrait window. It shows whichever game is current on its thread and feeds it input; the caller steps that
/// game. A process has one at a time, used from the thread that opened it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const string Title = "Racket Road";
    private const int DefaultHeight = Screen.Height / 2;
    private const int MinHeight = Screen.Height / 6;
    private const float MonitorShare = 0.88f;

    private const int IconSide = 128;

    private readonly FrameRenderer renderer;

    /// <summary>What draws the window's pictures, for drawing one elsewhere as the window would.</summary>
    internal FrameRenderer Renderer => renderer;

    private readonly WindowInput input;
    private string clipboard = "";

    /// <summary>Drawn beside the start of the game rather than before it, and set by the first picture after.</summary>
    private Task<SKBitmap>? icon;

    /// <exception cref="WindowException">There is no display, or its driver cannot draw the game.</exception>
    public GameWindow(WindowOptions? options = null)
    {
        options ??= new WindowOptions();
        if (!HasDisplay)
            throw new WindowException("Racket Road needs a display to open its window, and DISPLAY is not set.");
        Open(options);
        if (!options.Hidden)
            icon = Task.Run(DrawIcon);
        if (DriverLog.IsSoftwareRenderer)
            NativeHeap.KeepFreedMemory();
        input = new WindowInput();
        renderer = new FrameRenderer(
            options.Quality ?? (DriverLog.IsSoftwareRenderer ? RenderQuality.Fast : RenderQuality.Fine)
        );
    }

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Of the last picture drawn.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>Of <see cref="DrawCalls"/>, those of the interface over the world.</summary>
    public int InterfaceDrawCalls => renderer.InterfaceDrawCalls;

    /// <summary>The mesh triangles of the last picture drawn, shadows included.</summary>
    public int Triangles => renderer.Triangles;

    /// <summary>What the renderer keeps on the graphics card now, by kind.</summary>
    public IReadOnlyList<Holding> Holdings => renderer.Holdings();

    /// <summary>Where the time of the last <see cref="Present()"/> went, and what its picture made for the first time.</summary>
    public PictureReport LastPicture { get; private set; }

    /// <summary>Hands the game what the player did since the last call: pointer, keys, focus and closing.</summary>
    public void PollEvents()
    {
        Raylib.PollInputEvents();
        input.Feed(Runtime.Current.Controls, Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        var app = App.Instance;
        app.SetFocus(Raylib.IsWindowFocused());
        if (app.Clipboard != clipboard)
            Raylib.SetClipboardText(clipboard = app.Clipboard);
        if (Raylib.WindowShouldClose())
            app.Quit();
    }

    /// <summary>Draws the game as it stands and shows it.</summary>
    public void Present() => Present(static _ => { }, 0);

    /// <summary>
    /// Draws the game as it stands, runs <paramref name="meanwhile"/>, then finishes the picture and shows it. A
    /// software renderer fills the world's pixels on its own threads, and the picture must wait for them before the
    /// interface goes over it: the game's next step costs nothing while it does. The picture is still of the game
    /// before <paramref name="meanwhile"/>, which may change anything but the window: all that the picture shows
    /// went to the driver before it ran, and the screen changes only when the picture is whole.
    /// </summary>
    public void Present<T>(Action<T> meanwhile, T state)
    {
        var started = Stopwatch.GetTimestamp();
        var drawn = Draw();
        var handedOver = Stopwatch.GetTimestamp();
        var (game, step) = (Runtime.Current, Time.Frame);
        meanwhile(state);
        var resumed = Stopwatch.GetTimestamp();
        if (drawn)
            Show(steppedOn: Runtime.Current == game && Time.Frame != step);
        LastPicture = new PictureReport(
            Stopwatch.GetElapsedTime(started, handedOver),
            Stopwatch.GetElapsedTime(handedOver, resumed),
            Stopwatch.GetElapsedTime(resumed),
            drawn ? renderer.Made : default
        );
    }

    /// <returns>False when the window shows nothing.</returns>
    private bool Draw()
    {
        var area = Letterbox(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (area.IsEmpty || Raylib.IsWindowMinimized())
            return false;
        renderer.Begin(new Viewport(0, (int)area.X, (int)area.Y, (int)area.Width, (int)area.Height));
        return true;
    }

    /// <param name="steppedOn">
    /// Whether the game stepped while the picture was filled: the next picture is then of the game as it stands, unless
    /// it steps again first, and its world is gathered while this one is filled.
    /// </param>
    private void Show(bool steppedOn)
    {
        renderer.Finish();
        if (steppedOn)
            renderer.GatherAhead();
        Raylib.SwapScreenBuffer();
        if (Runtime.Current.Start.MarkPicture())
            CompileAhead.End();
        if (icon is { IsCompleted: true })
            SetIcon();
    }

    /// <summary>Draws the game as it stands into an image, whatever the window's size.</summary>
    public SKImage Capture(int height = DefaultHeight)
    {
        using var surface = new Surface(WidthFor(height), height, withDepth: false);
        renderer.Draw(surface.Viewport);
        return Pictures.FromFrame(surface.Texture.ReadPixels(), WidthFor(height), height);
    }

    /// <summary>What one camera sees, without the interface.</summary>
    public SKImage Capture(Camera camera, int width, int height) =>
        Pictures.From(renderer.Photograph(camera, width, height), width, height);

    /// <summary>
    /// Lets go of the portraits that the window has made, which it otherwise keeps while they are in use, whichever game
    /// showed them: a game started after this one makes its own, as in a window of its own.
    /// </summary>
    public void ForgetPortraits() => renderer.ForgetPortraits();

    public SKImage Capture(Portrait portrait) =>
        Pictures.From(renderer.Photograph(portrait), portrait.Width, portrait.Height);

    /// <summary>Writes the game as it stands to a PNG file.</summary>
    public void Screenshot(string path, int height = DefaultHeight)
    {
        using var image = Capture(height);
        image.SavePng(path);
    }

    public void Dispose()
    {
        icon?.ContinueWith(static drawn => drawn.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        input.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static int WidthFor(int height) => height * Screen.Width / Screen.Height;

    private static Rect Letterbox(int width, int height)
    {
        var size = Vector2.Round(Screen.Size * MathF.Min((float)width / Screen.Width, (float)height / Screen.Height));
        return new Rect((int)(width - size.X) / 2, (int)(height - size.Y) / 2, size.X, size.Y);
    }

    private static void Open(WindowOptions options)
    {
        DriverLog.Listen();
        FillThreads.Limit();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        var height = options.Height ?? DefaultHeight;
        Raylib.InitWindow(WidthFor(height), height, Title);
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        if (options.Hidden)
            return;
        Raylib.SetWindowMinSize(WidthFor(MinHeight), MinHeight);
        if (options.Height is null)
            FitToMonitor();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var fitted = Letterbox((int)(room.X * MonitorShare), (int)(room.Y * MonitorShare)).Size;
        if (fitted.Y < MinHeight)
            return;
        var corner = Raylib.GetMonitorPosition(monitor) + (room - fitted) / 2;
        Raylib.SetWindowSize((int)fitted.X, (int)fitted.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    private static SKBitmap DrawIcon()
    {
        using var source = typeof(GameWindow).Assembly.GetManifestResourceStream("icon.svg")!;
        using var drawing = Svg.Skia.SKSvg.CreateFromStream(source);
        var bitmap = new SKBitmap(IconSide, IconSide, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(drawing.Picture!);
        return bitmap;
    }

    private unsafe void SetIcon()
    {
        using var bitmap = icon!.GetAwaiter().GetResult();
        icon = null;
        Raylib.SetWindowIcon(
            new Raylib_cs.Image
            {
                Data = (void*)bitmap.GetPixels(),
                Width = IconSide,
                Height = IconSide,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            }
        );
    }
}
