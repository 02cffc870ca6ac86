using RacketRoad.Engine.Cameras;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>
/// Shakes the battle's camera as the boss's heavy guns land and as it changes form. It moves the camera after the
/// views have placed it, by a jolt that dies away, so the views themselves are never disturbed.
/// </summary>
public sealed class BossShake : Component
{
    /// <summary>World units of the first jolt of a heavy hit.</summary>
    public const float HitStrength = 0.9f;

    /// <summary>The jolt of a change of form, the biggest of the fight.</summary>
    public const float FormStrength = 1.8f;

    /// <summary>The light shake of any round that lands.</summary>
    public const float RumbleStrength = 0.25f;

    private const float Seconds = 0.45f;

    /// <summary>Turns of the jolt per second, on each axis a little apart so that it never repeats in a line.</summary>
    private static readonly Vector3 Rates = new(31, 37, 23);

    private float strength;
    private float left;

    /// <summary>The shaker of the battle's camera, added on first use.</summary>
    public static BossShake Camera => VirtualCamController.Instance.GetBattelCam().Node.GetOrAdd<BossShake>();

    public void Jolt(float power) => (strength, left) = (Math.Max(power, left > 0 ? strength : 0), Seconds);

    protected override void LateUpdate()
    {
        if (left <= 0 || Node.Get<CameraBrain>() is null)
            return;
        left -= Time.UnscaledDelta;
        var fade = Math.Max(left, 0) / Seconds * strength;
        var t = Time.Real;
        Node.Position += new Vector3(MathF.Sin(t * Rates.X), MathF.Sin(t * Rates.Y), MathF.Sin(t * Rates.Z)) * fade;
    }
}
