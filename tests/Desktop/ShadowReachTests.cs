/*
 * Checks which casters ShadowMap.ShadesView counts for one fixed camera and sun. Each row of
 * Casters gives a sphere and the expected answer, and its text is the message shown when that row
 * fails.
 */
using RacketRoad.Desktop.Rendering;
using RacketRoad.Engine.Graphics;

namespace RacketRoad.Tests.Desktop;

public class ShadowReachTests
{
    /// <summary>A camera 40 high, 40 behind the origin, looking down at it; the sun is low in the east (+x).</summary>
    private static readonly ViewPoint View = new(
        new Vector3(0, 40, -40),
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4),
        FieldOfView: 40,
        Aspect: 0.5625f
    );

    /// <summary>
    /// The light travels 2 toward -x for every 1 it falls. A caster at (40, 20, 0) so shades the
    /// ground at the origin, inside the view, while one at (-40, 20, 0) shades it at x = -80.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-2, -1, 0));

    public static TheoryData<string, Vector3, float, bool> Casters() =>
        new()
        {
            { "in view", new(0, 1, 0), 1, true },
            { "out of view, its shadow in it", new(40, 20, 0), 1, true },
            { "out of view, its shadow away from it", new(-40, 20, 0), 1, false },
            { "on the ground beside the view", new(40, 0.5f, 0), 1, false },
            { "behind the camera", new(0, 1, -200), 5, false },
            { "large enough to reach in", new(-40, 20, 0), 35, true },
        };

    [Theory]
    [MemberData(nameof(Casters))]
    public void A_caster_counts_when_it_or_its_shadow_may_be_seen(
        string what,
        Vector3 center,
        float radius,
        bool counts
    )
    {
        Assert.True(counts == ShadowMap.ShadesView(View, Sun, center, radius), what);
    }
}
