namespace RacketRoad.Desktop.Sound;

/// <summary>Adds up what the game's sources play. The game's thread calls <see cref="Follow"/>, any other <see cref="Mix"/>.</summary>
public sealed class Mixer
{
    /// <summary>Volume moves at most this much a sample, so that starts and stops do not click.</summary>
    private const float Glide = 1f / 128;

    /// <summary>Louder than this, the sum is bent back so that it never clips.</summary>
    private const float Knee = 0.7f;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    /// <summary>Starts, adjusts and stops voices to match the sources that are playing.</summary>
    public void Follow(IReadOnlyList<AudioSource> playing)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Follow();
            for (var i = 0; i < playing.Count; i++)
            {
                if (playing[i].Clip is { } clip && !IsVoiced(playing[i]))
                    voices.Add(new Voice(playing[i], clip));
            }
            voices.RemoveAll(static voice => voice.IsOver);
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(output);
        }
        foreach (ref var sample in output)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    private bool IsVoiced(AudioSource source)
    {
        foreach (var voice in voices)
        {
            if (voice.Speaks(source))
                return true;
        }
        return false;
    }

    private sealed class Voice
    {
        private readonly AudioSource source;
        private readonly AudioClip clip;
        private readonly int playCount;
        private readonly Task? rendering;
        private double cursor;
        private float volume;
        private float wantedVolume;
        private float pitch;
        private bool loop;
        private bool released;

        public Voice(AudioSource source, AudioClip clip)
        {
            (this.source, this.clip, playCount) = (source, clip, source.PlayCount);
            rendering = clip.IsRendered ? null : Task.Run(() => clip.Samples);

            // The source may already have counted the frame in which it started.
            cursor = Math.Max(0, source.Position - Time.FrameSeconds * source.Pitch) * AudioClip.SampleRate;
            Follow();
            volume = cursor < 1 ? wantedVolume : 0;
        }

        public bool IsOver => released && (volume == 0 || !clip.IsRendered);

        public bool Speaks(AudioSource other) => other == source && !released;

        public void Follow()
        {
            if (rendering?.Exception is { } failure)
                throw failure;
            released |= !source.IsPlaying || source.PlayCount != playCount || source.Clip != clip;
            wantedVolume = released || source.Mute ? 0 : source.Volume;
            (pitch, loop) = (source.Pitch, source.Loop);
        }

        public void AddTo(Span<float> output)
        {
            if (!clip.IsRendered || clip.Samples is not { Length: > 0 } samples)
                return;
            foreach (ref var sample in output)
            {
                volume += Math.Clamp(wantedVolume - volume, -Glide, Glide);
                if (loop)
                    cursor %= samples.Length;
                var index = (int)cursor;
                if (index < samples.Length)
                    sample +=
                        volume
                        * float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(cursor - index));
                cursor += pitch;
            }
        }
    }
}
