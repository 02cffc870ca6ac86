using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Views.Gpu;

/// <summary>
/// Keeps the time of a baked skin: picks the frame to show and fires the events baked into the clip. Loops run
/// on the game's clock, which all models share; a clip that plays once has a clock of its own.
/// </summary>
public sealed class BakedSkinPlayer(SkinnedRenderer skin)
{
    private readonly BakedSkinAnimation animation =
        skin.Animation ?? throw new ArgumentException("The skin has no animation.", nameof(skin));
    private readonly Mesh? fullMesh = skin.Mesh;

    // For each event of the clip last asked for: whether it has fired.
    private readonly List<bool> eventInvokeList = [];

    private float time;
    private float timeDiff;
    private BakedSkinClip? lastPlayedClip;
    private float lastPlayedTime;
    private float crossFadeTime;
    private float crossFadeProgress;
    private (BakedSkinClip? Clip, int Frame) shown;
    private (BakedSkinClip? Clip, int Frame) posed;
    private Action? callback;
    private bool isCallbackDue;

    /// <summary>Hears the id of each event that playback reaches.</summary>
    public Action<int>? AnimAction { get; set; }
    public float AnimSpeed { get; set; } = 1;
    public bool RootMotionEnabled { get; set; }
    public bool LODEnabled { get; set; } = true;
    public BakedSkinClip? PlayingClip { get; private set; }
    public bool IsPlaying { get; private set; }

    public string? PlayingClipName => PlayingClip?.Name;

    public BakedSkinWrapMode? WrapMode => PlayingClip?.WrapMode;

    /// <summary>Whether a clip is set and stands at its last frame.</summary>
    public bool IsTimeAtTheEnd => PlayingClip is { } clip && clip.FrameAt(ClipTime) == clip.Frames.Length - 1;

    public bool IsTimeAtTheEndOfLoop => IsTimeAtTheEnd;

    public bool IsTimeAtTheEndOfOnce => IsTimeAtTheEnd;

    public Vector3 Position => skin.Node.Position;

    public Vector3 LocalPosition => skin.Node.LocalPosition;

    /// <summary>
    /// From 0 at the first frame to 1 at the last; 0 without a clip. Setting it moves this model alone: a loop
    /// shifts its own phase on the shared clock.
    /// </summary>
    public float NormalizedTime
    {
        get =>
            PlayingClip is { Frames.Length: > 1 } clip ? clip.FrameAt(ClipTime) / (float)(clip.Frames.Length - 1) : 0;
        set
        {
            if (PlayingClip is not { } clip)
                return;
            var time = Math.Clamp(value, 0, 1) * clip.Length;
            if (PlaysOnce)
                this.time = time;
            else
                timeDiff = time - Time.Now;
        }
    }

    private bool PlaysOnce => PlayingClip is { WrapMode: BakedSkinWrapMode.Once };
    private float ClipTime =>
        PlayingClip switch
        {
            null => 0,
            { WrapMode: BakedSkinWrapMode.Once } => time,
            var loop => PhaseOf(loop, Time.Now + timeDiff),
        };

    /// <summary>Starts a clip, unless it is running already. An unknown name leaves the current clip playing.</summary>
    /// <param name="callback">Called once, when a clip that plays once holds its last frame.</param>
    public void Play(string clipName, Action? callback = null)
    {
        this.callback = callback;
        if (TryStart(clipName))
            (isCallbackDue, crossFadeTime) = (true, 0);
    }

    public void CrossFade(string clipName, float fadeLength)
    {
        if (TryStart(clipName) && lastPlayedClip != PlayingClip)
            (crossFadeProgress, crossFadeTime) = (0, fadeLength);
    }

    public void Stop() => IsPlaying = false;

    public void Resume() => IsPlaying = PlayingClip is not null;

    public void DropCallback() => callback = null;

    /// <summary>
    /// Moves the clip on by <paramref name="timeDelta"/> scaled seconds. Its events and its root motion keep to the
    /// step whether or not the pose is drawn: a machine that skips poses to keep its frame rate fights the same.
    /// </summary>
    public void Update(float timeDelta, bool poses = true)
    {
        if (!IsPlaying || PlayingClip is not { } clip)
            return;
        var (frame, seconds) = (clip.FrameAt(ClipTime), timeDelta * AnimSpeed);
        // Before the handlers below run, since they may start another clip.
        time += seconds;
        lastPlayedTime += seconds;
        crossFadeProgress += seconds;
        if (shown != (clip, frame))
        {
            Show(clip, frame, poses);
            return;
        }
        if (poses && posed != shown)
            Pose(clip, frame);
        if (isCallbackDue && (!PlaysOnce || frame == clip.Frames.Length - 1))
            CallBack();
    }

    private bool TryStart(string clipName)
    {
        eventInvokeList.Clear();
        if (animation.FindClip(clipName) is not { } clip)
            return false;
        for (var i = 0; i < clip.Events.Length; i++)
            eventInvokeList.Add(false);
        if (clip == PlayingClip && IsPlaying && !(PlaysOnce && IsTimeAtTheEnd))
            return false;

        (lastPlayedClip, lastPlayedTime) = (PlayingClip, ClipTime);
        (PlayingClip, IsPlaying, time, shown) = (clip, true, 0, default);
        timeDiff = clip.IndividualDifferenceEnabled ? Rng.Range(0, clip.Length) : 0;
        return true;
    }

    private void Show(BakedSkinClip clip, int frame, bool poses)
    {
        shown = (clip, frame);
        if (poses)
            Pose(clip, frame);
        if (RootMotionEnabled && clip.RootMotionEnabled)
            MoveRoot(clip.Frames[frame]);
        FireEvents(clip, frame);
    }

    private void Pose(BakedSkinClip clip, int frame)
    {
        posed = (clip, frame);
        skin.Show(clip, frame, RootMotionEnabled && clip.RootMotionEnabled);
        if (lastPlayedClip is { } faded && crossFadeProgress < crossFadeTime)
            skin.FadeFrom(faded, faded.FrameAt(lastPlayedTime), crossFadeProgress / crossFadeTime);
        if (animation.LodMeshes.Length > 0)
            skin.Mesh = MeshForDistance();
    }

    /// <summary>A loop's time within one turn, never negative; its very end stays its end.</summary>
    private static float PhaseOf(BakedSkinClip loop, float time) =>
        time >= 0 && time <= loop.Length ? time : ((time % loop.Length) + loop.Length) % loop.Length;

    private void MoveRoot(BakedSkinFrame frame)
    {
        var node = skin.Node;
        node.Position +=
            frame.RootMotionDeltaPositionQ.Rotate(node.Forward) * (frame.RootMotionDeltaPositionL * skin.Blend);
        node.Rotation *= frame.RootMotionDeltaRotation;
    }

    private Mesh? MeshForDistance()
    {
        if (!LODEnabled || Camera.Main is not { } camera)
            return fullMesh;
        var (distance, band) = (Vector3.Distance(camera.Node.Position, skin.Node.Position), 0);
        while (band < animation.LodDistances.Length && distance > animation.LodDistances[band])
            band++;
        return band == 0 ? fullMesh : animation.LodMeshes[Math.Min(band, animation.LodMeshes.Length) - 1] ?? fullMesh;
    }

    /// <summary>An event fires each time its own frame is shown, and once per play if that frame was skipped.</summary>
    private void FireEvents(BakedSkinClip clip, int frame)
    {
        for (var i = 0; i < eventInvokeList.Count && clip == PlayingClip && i < clip.Events.Length; i++)
        {
            var (at, id) = clip.Events[i];
            if (at > frame || (at < frame && eventInvokeList[i]))
                continue;
            eventInvokeList[i] = true;
            AnimAction?.Invoke(id);
        }
    }

    private void CallBack()
    {
        var callback = this.callback;
        (this.callback, isCallbackDue) = (null, false);
        callback?.Invoke();
    }
}
