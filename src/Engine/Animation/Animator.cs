namespace RacketRoad.Engine.Animation;

/// <summary>
/// Runs a controller on the nodes below it and on a baked skin. It is a pure clock: every event fires once per
/// pass, in order, however long the frame and whether or not anything is drawn. Deactivating the node resets
/// state and parameters; disabling the animator only freezes it.
/// </summary>
public sealed partial class Animator : Component
{
    private const int MaxStopsPerUpdate = 1000;

    private AnimatorState? current;
    private NodePoser? poser;
    private BakedSkinClip? bakedClip;
    private bool poseIsBound;
    private float elapsed;
    private int cycles;
    private int nextEvent;
    private float fadeLeft;
    private float fadeLength;

    /// <summary>A clip reached one of its events; the argument is the event's name.</summary>
    public event Action<string>? EventFired;

    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            values = new float[value?.Parameters.Count ?? 0];
            poser = null;
            Rebind();
        }
    }

    /// <summary>Shows the baked clip named like the state's clip. By default, the first skin at or below this node.</summary>
    public SkinnedRenderer? Skin { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Plays on while the game is paused.</summary>
    public bool UsesUnscaledTime { get; set; }

    public string? StateName => current?.Name;
    public AnimationClip? Clip => current?.Clip;

    /// <summary>How many times the clip has played, with fractions; a clip that plays once stops at 1.</summary>
    public float NormalizedTime => current is null ? 0 : cycles + elapsed / current.Clip.Length;

    private bool IsFinished => current is { Clip: { Loop: false } clip } && elapsed >= clip.Length && !HasEventsLeft;
    private bool HasEventsLeft => nextEvent < current!.Clip.Events.Count;

    public bool HasState(string name) => Controller?.Find(Hash(name)) is not null;

    /// <inheritdoc cref="Play(int, float?)"/>
    public void Play(string state, float? normalizedTime = null) => Play(Hash(state), normalizedTime);

    /// <summary>
    /// Switches to a state at once, if there is one of that name. A state that is still playing goes on
    /// undisturbed unless a time is given.
    /// </summary>
    public void Play(int stateHash, float? normalizedTime = null)
    {
        if (Controller?.Find(stateHash) is not { } state || (state == current && normalizedTime is null && !IsFinished))
            return;
        Enter(state, fade: 0);
        elapsed = Math.Clamp(normalizedTime ?? 0, 0, 1) * state.Clip.Length;
        while (HasEventsLeft && state.Clip.Events[nextEvent].Time < elapsed)
            nextEvent++;
    }

    /// <summary>
    /// Eases into a state from the start of its clip, over a share of the clip's length; the state is entered
    /// again even while it plays. Skins switch at once.
    /// </summary>
    public void CrossFade(string state, float normalizedDuration)
    {
        if (Controller?.Find(Hash(state)) is not { } target)
            return;
        Enter(target, fade: normalizedDuration * target.Clip.Length / target.Speed);
    }

    /// <summary>Goes back to the default state, with every parameter cleared.</summary>
    public void Rebind()
    {
        Array.Clear(values);
        current = null;
        if (Controller is { States: [var first, ..] })
            Enter(first, fade: 0);
    }

    /// <summary>Moves on by some seconds and applies the pose, even while disabled. Zero only applies the pose.</summary>
    public void Evaluate(float seconds = 0)
    {
        if (current is null)
            return;
        TakeTransition(IsFinished);
        if (seconds * Speed > 0)
            Advance(seconds * Speed);
        if (this.Exists() && current is not null)
            ApplyPose(current.Clip);
    }

    protected override void Animate() => Evaluate(UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    protected override void OnDisable()
    {
        if (!Node.ActiveInHierarchy)
            Rebind();
    }

    // Walks from stop to stop (events, clip ends), so that a handler's changes take effect at its own instant.
    private void Advance(float seconds)
    {
        var wasRunning = IsLive;
        fadeLeft -= seconds;
        for (var stops = 0; stops < MaxStopsPerUpdate && current is { } state && !IsFinished; stops++)
        {
            var stop = HasEventsLeft ? state.Clip.Events[nextEvent].Time : state.Clip.Length;
            var needed = (stop - elapsed) / state.Speed;
            if (needed > seconds)
            {
                elapsed += seconds * state.Speed;
                return;
            }
            seconds -= needed;
            elapsed = stop;
            if (HasEventsLeft)
                FireNextEvent(state.Clip);
            else
                ReachEnd(state.Clip);
            if (wasRunning && !IsLive)
                return;
        }
    }

    private void FireNextEvent(AnimationClip clip)
    {
        var name = clip.Events[nextEvent++].Name;
        Log.Guard(EventFired, name);
        if (current is not null && !(HasEventsLeft && current.Clip.Events[nextEvent].Time <= elapsed))
            TakeTransition(IsFinished);
    }

    private void ReachEnd(AnimationClip clip)
    {
        if (TakeTransition(atEnd: true) || !clip.Loop)
            return;
        elapsed = 0;
        nextEvent = 0;
        cycles++;
    }

    private bool TakeTransition(bool atEnd)
    {
        foreach (var transition in Controller!.AnyState)
        {
            if (!transition.Holds(values))
                continue;
            if (!transition.UseTriggers(values) && transition.To == current)
                break;
            Enter(transition.To, Controller.Fade);
            return true;
        }
        foreach (var transition in current!.Transitions)
        {
            if ((transition.AtEnd && !atEnd) || !transition.Holds(values))
                continue;
            transition.UseTriggers(values);
            Enter(transition.To, Controller.Fade);
            return true;
        }
        return false;
    }

    private void Enter(AnimatorState state, float fade)
    {
        current = state;
        elapsed = 0;
        cycles = 0;
        nextEvent = 0;
        (fadeLeft, fadeLength) = (fade, fade);
        poseIsBound = false;
    }

    private void ApplyPose(AnimationClip clip)
    {
        if (poser is null)
        {
            Skin ??= Node.GetInChildren<SkinnedRenderer>() is { } skin && Drives(skin) ? skin : null;
            poser = new NodePoser(Node, Controller!.States.Select(state => state.Clip), Skin?.Animation);
        }
        if (!poseIsBound)
        {
            poser.Begin(clip);
            bakedClip = Skin?.Animation?.FindClip(clip.Name);
            poseIsBound = true;
        }
        if (bakedClip is not null)
            Skin?.Show(bakedClip, bakedClip.FrameAt(elapsed));
        poser.Apply(elapsed, fadeLeft > 0 ? 1 - fadeLeft / fadeLength : 1);
    }

    // A truck's animator must not take over the skin of a passenger: the skin has to know every clip.
    private bool Drives(SkinnedRenderer skin) =>
        Controller!.States.TrueForAll(state => skin.Animation?.FindClip(state.Clip.Name) is not null);
}
