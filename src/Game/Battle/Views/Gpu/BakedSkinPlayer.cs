using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Views.Gpu;

/// <summary>
/// Keeps the time of a baked skin: picks the frame to show and fires the events baked into the clip. Loops run
/// on the game's clock, which all models share; a clip that plays once has a clock of its own.
/// </summary>
public sealed class BakedSkinPlayer(SkinnedRenderer skin)
{
    private readonly BakedSkinAnimation _animation =
        skin.Animation ?? throw new ArgumentException("The skin has no animation.", nameof(skin));
    private readonly Mesh? _fullMesh = skin.Mesh;

    // For each event of the clip last asked for: whether it has fired.
    private readonly List<bool> _eventInvokeList = [];

    private float _time;
    private float _timeDiff;
    private BakedSkinClip? _lastPlayedClip;
    private float _lastPlayedTime;
    private float _crossFadeTime;
    private float _crossFadeProgress;
    private (BakedSkinClip? Clip, int Frame) _shown;
    private Action? _callback;
    private bool _isCallbackDue;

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
                _time = time;
            else
                _timeDiff = time - Time.Now;
        }
    }

    private bool PlaysOnce => PlayingClip is { WrapMode: BakedSkinWrapMode.Once };
    private float ClipTime =>
        PlayingClip switch
        {
            null => 0,
            { WrapMode: BakedSkinWrapMode.Once } => _time,
            var loop => PhaseOf(loop, Time.Now + _timeDiff),
        };

    /// <summary>Starts a clip, unless it is running already. An unknown name leaves the current clip playing.</summary>
    /// <param name="callback">Called once, when a clip that plays once holds its last frame.</param>
    public void Play(string clipName, Action? callback = null)
    {
        _callback = callback;
        if (TryStart(clipName))
            (_isCallbackDue, _crossFadeTime) = (true, 0);
    }

    public void CrossFade(string clipName, float fadeLength)
    {
        if (TryStart(clipName) && _lastPlayedClip != PlayingClip)
            (_crossFadeProgress, _crossFadeTime) = (0, fadeLength);
    }

    public void Stop() => IsPlaying = false;

    public void Resume() => IsPlaying = PlayingClip is not null;

    public void DropCallback() => _callback = null;

    public void Update(float timeDelta)
    {
        if (!IsPlaying || PlayingClip is not { } clip)
            return;
        var (frame, seconds) = (clip.FrameAt(ClipTime), timeDelta * AnimSpeed);
        // Before the handlers below run, since they may start another clip.
        _time += seconds;
        _lastPlayedTime += seconds;
        _crossFadeProgress += seconds;
        if (_shown != (clip, frame))
            Show(clip, frame);
        else if (_isCallbackDue && (!PlaysOnce || frame == clip.Frames.Length - 1))
            CallBack();
    }

    private bool TryStart(string clipName)
    {
        _eventInvokeList.Clear();
        if (_animation.FindClip(clipName) is not { } clip)
            return false;
        for (var i = 0; i < clip.Events.Length; i++)
            _eventInvokeList.Add(false);
        if (clip == PlayingClip && IsPlaying && !(PlaysOnce && IsTimeAtTheEnd))
            return false;

        (_lastPlayedClip, _lastPlayedTime) = (PlayingClip, ClipTime);
        (PlayingClip, IsPlaying, _time, _shown) = (clip, true, 0, default);
        _timeDiff = clip.IndividualDifferenceEnabled ? Rng.Range(0, clip.Length) : 0;
        return true;
    }

    private void Show(BakedSkinClip clip, int frame)
    {
        _shown = (clip, frame);
        var movesRoot = RootMotionEnabled && clip.RootMotionEnabled;
        skin.Show(clip, frame, movesRoot);
        if (_lastPlayedClip is { } faded && _crossFadeProgress < _crossFadeTime)
            skin.FadeFrom(faded, faded.FrameAt(_lastPlayedTime), _crossFadeProgress / _crossFadeTime);
        if (movesRoot)
            MoveRoot(clip.Frames[frame]);
        if (_animation.LodMeshes.Length > 0)
            skin.Mesh = MeshForDistance();
        FireEvents(clip, frame);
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
            return _fullMesh;
        var (distance, band) = (Vector3.Distance(camera.Node.Position, skin.Node.Position), 0);
        while (band < _animation.LodDistances.Length && distance > _animation.LodDistances[band])
            band++;
        return band == 0
            ? _fullMesh
            : _animation.LodMeshes[Math.Min(band, _animation.LodMeshes.Length) - 1] ?? _fullMesh;
    }

    /// <summary>An event fires each time its own frame is shown, and once per play if that frame was skipped.</summary>
    private void FireEvents(BakedSkinClip clip, int frame)
    {
        for (var i = 0; i < _eventInvokeList.Count && clip == PlayingClip && i < clip.Events.Length; i++)
        {
            var (at, id) = clip.Events[i];
            if (at > frame || (at < frame && _eventInvokeList[i]))
                continue;
            _eventInvokeList[i] = true;
            AnimAction?.Invoke(id);
        }
    }

    private void CallBack()
    {
        var callback = _callback;
        (_callback, _isCallbackDue) = (null, false);
        callback?.Invoke();
    }
}
