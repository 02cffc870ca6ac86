/*
 * Writes the header and then the samples in one forward pass, since the sample count gives both
 * sizes beforehand.
 */
using RacketRoad.Engine.Audio;

namespace RacketRoad.Playtest.Listening;

/// <summary>Writes samples as a mono 16-bit WAV file that any player opens.</summary>
public static class Wave
{
    private const short Channels = 1;
    private const short BitsPerSample = 16;

    public static void Write(string path, float[] samples)
    {
        const int BytesPerSample = BitsPerSample / 8;
        using var writer = new BinaryWriter(File.Create(path));
        var dataBytes = samples.Length * BytesPerSample;
        writer.Write("RIFF"u8);
        // Counts the bytes that follow this field: 100 samples make 200 data bytes, so 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        // The cast sets the field's width: an int would take four bytes and shift all that
        // follows.
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * Channels * BytesPerSample);
        writer.Write((short)(Channels * BytesPerSample));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
