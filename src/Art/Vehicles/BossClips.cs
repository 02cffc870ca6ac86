using RacketRoad.Fight.Clips;

namespace RacketRoad.Art.Vehicles;

/// <summary>
/// How the boss's tank fires: one clip per weapon, raised by its flag, whose events fall at the moments of its
/// shots and hits. The fight keeps to the same moments through the clip table, so that what is seen and what the
/// fight's rules do stay together.
/// </summary>
internal static class BossClips
{
    public const string Weapons = ClipTable.WeaponsNode;
    public const string Pivot = "Pivot";
    public const string Turret = "TurretBody";

    public const string Start = "BossSkillStart";
    public const string Effect = "BossSkillEff";
    public const string Damage = "BossSkillDmg";
    public const string End = "BossSkillEnd";

    private const string Idle = "Idle";
    private const string Cannon = "skill1";
    private const string Gun = "skill2";
    private const string Laser = "skill3";
    private const string Grenade = "skill4";
    private const string Play = "play";

    /// <summary>The grenade launcher lobs three shells, each landing 0.5 s after it leaves.</summary>
    private static readonly Moments GrenadeMoments = new([0.5f, 0.9f, 1.3f], [1.0f, 1.4f, 1.8f], 2.4f);

    /// <summary>The machine guns fire one long burst that hurts five times.</summary>
    private static readonly Moments GunMoments = new([0.4f], [0.8f, 1.4f, 2.0f, 2.6f, 3.2f], 3.6f);

    /// <summary>The main gun shells each of its four marked points in turn.</summary>
    private static readonly Moments CannonMoments = new([1.2f, 1.65f, 2.1f, 2.55f], [1.7f, 2.15f, 2.6f, 3.05f], 4.0f);

    /// <summary>The laser: 1 s to drive to its place, then a charge, then a beam that cuts for three seconds.</summary>
    private static readonly Moments LaserMoments = new([2.5f], [3.0f, 4.0f, 5.0f], 6.0f);

    /// <summary>How far the turret kicks back as the main gun fires.</summary>
    private const float Recoil = 1.6f;

    public static AnimatorController Firing { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController(
            new AnimationClip(Idle, 2, loop: true).Turn(Turret, (0, 0, 0, 0), (1, 0, 2.5f, 0), (2, 0, 0, 0)),
            Timed(Cannon, CannonMoments, Kick),
            Timed(Gun, GunMoments, Rattle),
            Timed(Laser, LaserMoments, Glow),
            Timed(Grenade, GrenadeMoments, Lob)
        )
        {
            Fade = 0.15f,
        };
        foreach (var flag in (string[])[Cannon, Gun, Laser, Grenade])
            controller.FromAny(flag, Condition.Trigger(flag));
        controller.AtEnd(Gun, Gun, Condition.On(Play));
        foreach (var flag in (string[])[Cannon, Gun, Laser, Grenade])
            controller.AtEnd(flag, Idle);
        return controller;
    }

    /// <summary>A firing clip: its events at the moments of its shots and hits, and the weapon's own motion on its shots.</summary>
    private static AnimationClip Timed(string name, Moments firing, Action<AnimationClip, float[]> shots)
    {
        var clip = new AnimationClip(name, firing.End).Event(0, Start).Event(firing.End, End);
        foreach (var moment in firing.Shots)
            clip.Event(moment, Effect);
        foreach (var moment in firing.Hits)
            clip.Event(moment, Damage);
        shots(clip, firing.Shots);
        return clip;
    }

    /// <summary>The moments of one firing, in seconds from its start: the shots seen, the hits, the end.</summary>
    private sealed record Moments(float[] Shots, float[] Hits, float End);

    /// <summary>Keys at rest at 0, then the same pulse at each moment, back at rest after it.</summary>
    private static Keyframe[] Pulses(float[] moments, float rise, float fall, float x, float y, float z)
    {
        List<Keyframe> keys = [(0, 0, 0, 0)];
        foreach (var at in moments)
        {
            keys.Add((at, 0, 0, 0));
            keys.Add((at + rise, x, y, z));
            keys.Add((at + rise + fall, 0, 0, 0));
        }
        return [.. keys];
    }

    private static void Kick(AnimationClip clip, float[] moments) =>
        clip.Move(Turret, Pulses(moments, 0.06f, 0.3f, 0, 0, -Recoil));

    private static void Rattle(AnimationClip clip, float[] moments) =>
        clip.Move(
            Turret,
            Pulses(
                [.. moments.SelectMany(at => Enumerable.Range(0, 12).Select(i => at + i * 0.25f))],
                0.08f,
                0.12f,
                0,
                0.15f,
                -0.25f
            )
        );

    private static void Glow(AnimationClip clip, float[] moments) =>
        clip.Scale(
            Turret,
            [(0, 1), .. moments.SelectMany(at => (Keyframe[])[(at - 1, 1), (at, 1.06f), (at + 0.2f, 1)])]
        );

    private static void Lob(AnimationClip clip, float[] moments) =>
        clip.Turn(Turret, Pulses(moments, 0.08f, 0.22f, -4, 0, 0));
}
