using RacketRoad.Game.Features.WorldBoss.Fight;

namespace RacketRoad.Art.Vehicles;

/// <summary>
/// How the boss's tank fires: one clip per weapon, raised by its flag, whose events fall at the moments of the
/// weapon's timing, so that what is seen and what the fight's rules do stay together.
/// </summary>
internal static class BossClips
{
    public const string Weapons = "Weapons";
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

    /// <summary>How far the turret kicks back as the main gun fires.</summary>
    private const float Recoil = 1.6f;

    public static AnimatorController Firing { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController(
            new AnimationClip(Idle, 2, loop: true).Turn(Turret, (0, 0, 0, 0), (1, 0, 2.5f, 0), (2, 0, 0, 0)),
            Timed(Cannon, BossTimings.Cannon, Kick),
            Timed(Gun, BossTimings.MachineGun, Rattle),
            Timed(Laser, BossTimings.Laser, Glow),
            Timed(Grenade, BossTimings.Grenade, Lob)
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

    /// <summary>A firing clip: its events where the timing has them, and the weapon's own motion on its shots.</summary>
    private static AnimationClip Timed(string name, WeaponTiming timing, Action<AnimationClip, float[]> shots)
    {
        var clip = new AnimationClip(name, timing.End).Event(0, Start).Event(timing.End, End);
        foreach (var moment in timing.Effects)
            clip.Event(moment, Effect);
        foreach (var moment in timing.Damages)
            clip.Event(moment, Damage);
        shots(clip, timing.Effects);
        return clip;
    }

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
