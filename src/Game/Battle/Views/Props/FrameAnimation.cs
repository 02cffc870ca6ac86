/*
 * Update alone advances the frames; the play, pause and resume methods only set the flags it
 * reads. Both directions share curFrame, so a change of direction carries on from the frame
 * reached. Stop and Rewind go back to frame 0 and draw it at once, which needs at least one frame
 * in SpriteFrames.
 */
using RacketRoad.Engine.Timing;

namespace RacketRoad.Game.Battle.Views.Props;

/// <summary>Plays a sequence of sprites in the image on its node.</summary>
public sealed class FrameAnimation : Component
{
    private int curFrame;
    private float delta;

    public float FPS { get; set; } = 15;

    /// <summary>The sprites' short names.</summary>
    public IReadOnlyList<string> SpriteFrames { get; set; } = [];
    public bool AutoPlay { get; set; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    public bool Foward { get; private set; } = true;
    public int FrameCount => SpriteFrames.Count;

    /// <summary>Takes as frames the sprites whose names fit a format such as "smoke{0}", counting from 1.</summary>
    public void SetAtalasChildName(string format) =>
        SpriteFrames = [
            .. Enumerable
                .Range(1, Sprite.Names.Count())
                .Select(number => string.Format(format, number))
                .TakeWhile(Sprite.Has),
        ];

    public void Play() => (IsPlaying, Foward) = (true, true);

    public void PlayReverse() => (IsPlaying, Foward) = (true, false);

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Stop()
    {
        SetSprite(curFrame = 0);
        Pause();
    }

    public void Rewind()
    {
        SetSprite(curFrame = 0);
        Play();
    }

    /// <summary>
    /// Draws nothing: the next step moves on from this index, so playing forward from 3 first shows
    /// frame 4.
    /// </summary>
    public void SetStartIndex(int index) => curFrame = index;

    public void SetSprite(int idx) => Node.Require<Image>().SpriteName = SpriteFrames[idx];

    protected override void OnStart()
    {
        if (AutoPlay)
            Play();
    }

    protected override void Update()
    {
        // Time adds up only while playing with frames to show, so a pause keeps the part already
        // waited.
        if (!IsPlaying || FrameCount == 0 || (delta += Time.Delta) <= 1 / FPS)
            return;
        // Leftover time is dropped and one update moves one frame at most, so a slow game slows
        // the animation instead of skipping sprites.
        delta = 0;
        var next = curFrame + (Foward ? 1 : -1);
        // Adding FrameCount keeps the remainder from going negative: with 4 frames, -1 wraps to 3
        // and 4 wraps to 0. Without Loop the end frame stays on show.
        if (Loop || (next >= 0 && next < FrameCount))
            SetSprite(curFrame = (next + FrameCount) % FrameCount);
        else
            Pause();
    }
}
