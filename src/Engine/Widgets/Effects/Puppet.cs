using RacketRoad.Engine.Animation;

namespace RacketRoad.Engine.Widgets.Effects;

/// <summary>
/// A 2D skeletal figure: its bones are the nodes below it, which carry images, and its clips address them by name.
/// Add it once the bones are in their resting pose. Bones must not be members of a layout group.
/// </summary>
public sealed class Puppet(params AnimationClip[] clips) : Widget
{
    private NodePoser poser = null!;
    private AnimationClip? clip;
    private float time;
    private bool loop;
    private Action? then;

    /// <summary>A clip, given by name, reached its end; a looping one does so every round.</summary>
    public event Action<string>? Completed;

    /// <summary>For each skin's name, the sprite that each bone wears in it.</summary>
    public Dictionary<string, (string Bone, string Sprite)[]> Skins { get; } = [];

    /// <summary>The clip that is playing, if any.</summary>
    public string? Playing => clip?.Name;

    public float Speed { get; set; } = 1;

    /// <summary>Whether it plays on while the game is paused.</summary>
    public bool Unscaled { get; set; } = true;

    /// <summary>Colours every image of the figure.</summary>
    public Color Tint
    {
        get;
        set
        {
            field = value;
            Node.GetAllInChildren<Image>(includeInactive: true).ForEach(image => image.Color = value);
        }
    } = Color.White;

    /// <param name="onComplete">Called once, when the clip first ends, unless another clip takes over before.</param>
    public void Play(string clipName, bool loop = false, Action? onComplete = null)
    {
        clip =
            Array.Find(clips, candidate => candidate.Name == clipName)
            ?? throw new ArgumentException($"{Node.Path} has no clip '{clipName}'.");
        (time, this.loop, then) = (0, loop, onComplete);
        poser.Begin(clip);
        poser.Apply(0);
    }

    public void Stop() => (clip, then) = (null, null);

    public void SetSkin(string skin)
    {
        foreach (var (bone, sprite) in Skins[skin])
            Node.FindDeep(bone)!.Require<Image>().SpriteName = sprite;
    }

    protected override void OnAttach() => poser = new NodePoser(Node, clips);

    protected override void Animate()
    {
        if (clip is not { } playing)
            return;

        time += Speed * (Unscaled ? Time.UnscaledDelta : Time.Delta);
        var ended = time >= playing.Length;
        if (ended)
            time = loop ? time % playing.Length : playing.Length;
        poser.Apply(time);
        if (!ended)
            return;

        var callback = then;
        (clip, then) = (loop ? playing : null, null);
        callback?.Invoke();
        Completed?.Invoke(playing.Name);
    }
}
