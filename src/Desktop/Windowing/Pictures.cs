using SkiaSharp;

namespace RacketRoad.Desktop.Windowing;

/// <summary>Turns drawn pixels into images and files.</summary>
public static class Pictures
{
    public static void SavePng(this SKImage image, string path)
    {
        const int Lossless = 100;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = image.Encode(SKEncodedImageFormat.Png, Lossless);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    internal static SKImage From(byte[] pixels, int width, int height) =>
        SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), pixels);

    /// <summary>For a frame as the window has it: bottom row first, and an alpha that means nothing.</summary>
    internal static SKImage FromFrame(byte[] pixels, int width, int height)
    {
        var stride = width * 4;
        var upright = new byte[pixels.Length];
        for (var row = 0; row < height; row++)
            pixels.AsSpan((height - 1 - row) * stride, stride).CopyTo(upright.AsSpan(row * stride));
        for (var alpha = 3; alpha < upright.Length; alpha += 4)
            upright[alpha] = byte.MaxValue;
        return From(upright, width, height);
    }
}
