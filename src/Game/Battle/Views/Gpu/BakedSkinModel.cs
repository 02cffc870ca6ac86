using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views.Gpu;

/// <summary>
/// Drives the player of a baked skin every frame; while the frame rate is poor, it draws a pose only every few frames.
/// </summary>
public sealed class BakedSkinModel(SkinnedRenderer skin) : Component
{
    private int frameIndex;
    private int frameGap;

    public BakedSkinPlayer Player { get; } = new(skin);

    public int DefaultPlayingClipIndex { get; init; }

    protected override void OnEnable()
    {
        // A model fresh from its pool would else show its last pose, which is mostly a corpse.
        var clips = skin.Animation!.Clips;
        Player.Play(clips[Math.Clamp(DefaultPlayingClipIndex, 0, clips.Length - 1)].Name);
    }

    protected override void Animate()
    {
        // A clip that stood still would still reach its end and call back, and the fight must not move meanwhile.
        if (Time.Delta <= 0)
            return;
        var poses = ++frameIndex >= frameGap;
        Player.Update(Time.Delta, poses);
        if (poses)
            (frameIndex, frameGap) = (0, DrawFrameGap());
    }

    private static int DrawFrameGap() =>
        Runtime.Find<FPSShow>()?.Fps switch
        {
            < 10 => Rng.Range(4, 8),
            < 15 => Rng.Range(3, 6),
            < 18 => Rng.Range(1, 4),
            _ => 1,
        };
}
