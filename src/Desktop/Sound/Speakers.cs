using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Sound;

/// <summary>Plays the current game's sound on the default device, or nothing if there is none.</summary>
public sealed class Speakers : IDisposable
{
    private const int BufferSamples = 1024;
    private const int PollMilliseconds = 3;

    private readonly Mixer mixer = new();
    private readonly Thread? feeder;
    private volatile bool closing;

    public Speakers()
    {
        HushSoundLibrary();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;

        // A thread of its own, so that a slow frame leaves no gap in the music.
        feeder = new Thread(Feed) { Name = "Speakers", IsBackground = true };
        feeder.Start();
    }

    /// <summary>Call after each step of the game.</summary>
    public void Follow()
    {
        if (feeder is not null)
            mixer.Follow(Soundscape.Current.Playing);
    }

    public void Dispose()
    {
        if (feeder is null)
            return;
        closing = true;
        feeder.Join();
        Raylib.CloseAudioDevice();
    }

    // On a machine without a sound card it would print a screenful of complaints.
    private static unsafe void HushSoundLibrary()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;
        var setHandler = NativeLibrary.GetExport(library, "snd_lib_error_set_handler");
        ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint() { }

    private unsafe void Feed()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferSamples);
        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        var buffer = stackalloc float[BufferSamples];
        Raylib.PlayAudioStream(stream);
        while (!closing)
        {
            while (Raylib.IsAudioStreamProcessed(stream))
            {
                mixer.Mix(new Span<float>(buffer, BufferSamples));
                Raylib.UpdateAudioStream(stream, buffer, BufferSamples);
            }
            Thread.Sleep(PollMilliseconds);
        }
        Raylib.UnloadAudioStream(stream);
    }
}
