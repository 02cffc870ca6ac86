using System.Diagnostics.CodeAnalysis;
using RacketRoad.Engine.Audio;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;

namespace RacketRoad.Game.Shell;

/// <summary>Plays sound effects on pooled sources, and the one music track.</summary>
public sealed class AudioMgr : Singleton<AudioMgr>
{
    /// <summary>Volumes are in thousandths.</summary>
    public const int FullVolume = 1000;

    private const int MaxSounds = 101;
    private const int MaxSoundsOfOneName = 100;
    private const float ShortestSound = 0.15f;

    private readonly Stack<AudioSource> idle = [];
    private readonly List<Request> requested = [];
    private readonly List<Sound> playing = [];
    private Node? pool;
    private AudioSource? music;

    // Battles start sounds every few frames: one pass a frame starts and ends them all, and allocates nothing.
    public AudioMgr() => Runtime.On(FramePhase.Update, Advance);

    private static PlayerDataInfo Switches => GameDataMgr.Instance.PlayerData;

    /// <summary>The sound starts in the frame's update pass: never inside this call, at the latest in the next frame.</summary>
    /// <param name="startTime">Seconds into the clip.</param>
    /// <param name="time">How long it sounds, in seconds; with 0, the length of the clip, even if it loops.</param>
    public void PlaySound(
        string? name,
        bool isLoop = false,
        int volume = FullVolume,
        float startTime = 0,
        float time = 0
    )
    {
        if (!IsClipName(name) || !Switches.IsSoundOn)
            return;
        if (ResourceLoadManager.IsKnown<AudioClip>(name))
            requested.Add(new Request(name, isLoop, volume, startTime, time));
    }

    /// <summary>Ends every sound whose clip is named so, whatever short name it was asked for by.</summary>
    public void StopSound(string name)
    {
        for (var i = 0; i < playing.Count; i++)
        {
            if (playing[i].Source.Clip?.Name == name)
                End(i--);
        }
    }

    /// <summary>Stops every sound effect; the music plays on.</summary>
    public void StopAllAudio()
    {
        while (playing.Count > 0)
            End(0);
    }

    /// <summary>With the music switched off the track still runs, silently, so that switching it on does not restart it.</summary>
    public void PlayBgm(string? name, bool isLoop = true)
    {
        if (!IsClipName(name))
            return;
        ResourceLoadManager.Instance.LoadAsset<AudioClip>(
            name,
            clip =>
            {
                if (IsMissing(name, clip))
                    return;
                if (!music.Exists())
                    music = SceneTree.Current.Root.AddChild("uiBgm").Add<AudioSource>();
                (music.Clip, music.Loop) = (clip, isLoop);
                SetBgmVolume(Switches.IsBgmOn);
                music.Play();
            }
        );
    }

    public void StopBgm()
    {
        SetBgmVolume(false);
        music?.Pause();
    }

    /// <summary>Plays paused music on, as loud as the music switch allows.</summary>
    public void ResumeBgm()
    {
        SetBgmVolume(Switches.IsBgmOn);
        music?.Resume();
    }

    public void SetBgmVolume(bool audible) => music?.Volume = audible ? 1 : 0;

    /// <summary>Takes an idle source, or makes one.</summary>
    public AudioSource GetAudioSound()
    {
        if (!pool.Exists())
        {
            // The old pool went with its scene, and its sources with it.
            pool = SceneTree.Current.Root.AddChild("_____audioPool_____");
            idle.Clear();
        }
        while (idle.TryPop(out var source))
        {
            if (!source.Exists())
                continue;
            source.Node.SetActive(true);
            return source;
        }
        return pool.AddChild("audio_node").Add<AudioSource>();
    }

    /// <summary>Silences a source and keeps it for the next sound.</summary>
    public void PushAudioToPool(AudioSource? source)
    {
        if (source is null)
            return;
        source.Node.SetActive(false);
        idle.Push(source);
    }

    // A loop, not a query: battles start sounds every few frames.
    private int Playing(string name)
    {
        var count = 0;
        foreach (var sound in playing)
            count += sound.Name == name ? 1 : 0;
        return count;
    }

    /// <summary>The tables write "0" for no sound.</summary>
    private static bool IsClipName([NotNullWhen(true)] string? name) => name is not (null or "" or "0");

    private static bool IsMissing(string name, [NotNullWhen(false)] AudioClip? clip)
    {
        if (clip is null)
            Log.Error(name + "加载失败");
        return clip is null;
    }

    private void Advance()
    {
        foreach (var request in requested)
            Start(request);
        requested.Clear();
        // Clips play in real time, so a paused or sped-up battle must neither hold their sources nor cut them short.
        for (var i = 0; i < playing.Count; i++)
        {
            if (Time.Real >= playing[i].EndsAt)
                End(i--);
        }
    }

    private void Start(Request request)
    {
        var name = request.Name;
        var clip = Assets.Get<AudioClip>(name);
        if (IsMissing(name, clip))
            return;
        if (playing.Count >= MaxSounds || Playing(name) >= MaxSoundsOfOneName)
            return;
        var source = GetAudioSound();
        (source.Clip, source.Loop, source.Volume) = (clip, request.IsLoop, (float)request.Volume / FullVolume);
        source.Play(request.StartTime);
        var seconds = request.Time > 0 ? request.Time : Math.Max(clip.Length, ShortestSound);
        playing.Add(new Sound(name, source, Time.Real + seconds));
    }

    private void End(int index)
    {
        var source = playing[index].Source;
        playing.RemoveAt(index);
        PushAudioToPool(source);
    }

    private readonly record struct Request(string Name, bool IsLoop, int Volume, float StartTime, float Time);

    /// <summary>One playing of a clip, until the real time it ends at.</summary>
    private readonly record struct Sound(string Name, AudioSource Source, float EndsAt);
}
