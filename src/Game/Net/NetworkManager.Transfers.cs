using System.Runtime.InteropServices;
using RacketRoad.Engine.Audio;
using RacketRoad.Engine.Graphics;
using RacketRoad.Game.Net.Http;
using SkiaSharp;

namespace RacketRoad.Game.Net;

// Plain transfers: one attempt each, with neither route nor cipher.
public sealed partial class NetworkManager
{
    /// <summary>Calls back whatever the outcome.</summary>
    public void Get(string url, Action<HttpReply> actionResult) =>
        Send(new HttpRequestMessage(HttpMethod.Get, url), actionResult);

    /// <summary>Writes the body to a file, unless the transfer failed.</summary>
    public void DownloadFile(string url, string downloadFilePathAndName, Action<HttpReply> actionResult) =>
        Get(
            url,
            reply =>
            {
                if (!reply.Failed)
                    File.WriteAllBytes(downloadFilePathAndName, reply.Body);
                actionResult(reply);
            }
        );

    /// <summary>Calls back with null when the transfer failed or brought no picture.</summary>
    public void GetTexture(string url, Action<Texture?> actionResult) =>
        Get(url, reply => actionResult(reply.Failed ? null : DecodePicture(reply.Body)));

    /// <summary>Fetches raw mono 32-bit samples at <see cref="AudioClip.SampleRate"/>, and calls back only on success.</summary>
    public void GetAudioClip(string url, Action<AudioClip> actionResult) =>
        Get(
            url,
            reply =>
            {
                if (reply.Failed)
                    return;
                var samples = MemoryMarshal.Cast<byte, float>(reply.Body.AsSpan()).ToArray();
                actionResult(new AudioClip(url, (float)samples.Length / AudioClip.SampleRate, () => samples));
            }
        );

    /// <summary>Calls back with whether the upload succeeded.</summary>
    public void UploadByPut(string url, byte[] contentBytes, Action<bool> actionResult) =>
        Send(
            new HttpRequestMessage(HttpMethod.Put, url) { Content = new ByteArrayContent(contentBytes) },
            reply => actionResult(!reply.Failed)
        );

    private static Texture? DecodePicture(byte[] file)
    {
        using var codec = SKCodec.Create(new MemoryStream(file));
        if (codec is null)
            return null;
        var layout = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Premul);
        return codec.GetPixels(layout, out var pixels) == SKCodecResult.Success
            ? new Texture(layout.Width, layout.Height, () => pixels)
            : null;
    }
}
