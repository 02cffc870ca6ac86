/*
 * Turns linear progress into eased progress. At works out the family and variant from the enum's
 * number, and only the "in" curves are written down: "out" is that curve turned round, and
 * "in-out" joins a half of each.
 */
namespace RacketRoad.Engine.Tweening;

/// <summary>How a tween spreads its change over its time. Each family comes as in, out and in-out.</summary>
public enum Ease
{
    /// <summary>
    /// The order matters: At relies on groups of three, in, out, in-out, starting from 0, with
    /// Linear after them.
    /// </summary>
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
    Linear,
}

public static class Easing
{
    /// <summary>
    /// Makes the back curve dip below 0 first: InBack at 0.5 gives about -0.088.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>The eased progress: exactly 0 and 1 at the ends, possibly beyond them in between.</summary>
    public static float At(this Ease ease, float t)
    {
        // The ends are cut off here because not all formulas meet them: InExpo would give 2^-10 at
        // 0.
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
            return Maths.Clamp01(t);

        // OutCubic is 7, so the family is 7 - 1 = 6, InCubic, and the difference of 1 picks "out".
        var family = ease - (int)ease % 3;
        return (ease - family) switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
            _ => 1 - BounceOut(1 - t),
        };

    private static float BounceOut(float t)
    {
        // Four parabolas that meet at height 1, where the ball hits. For t = 0.5 the scaled time
        // is 1.375, so the offset is -0.125 and the result 0.765625.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * 2.75f - centre;
        return offset * offset + floor;
    }
}
