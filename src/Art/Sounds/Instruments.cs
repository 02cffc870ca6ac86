/*
 * Builds the music's instruments and the sound effects from a few sources: sines, saws, noise, and
 * oscillators with a waveform of their own. Each method shapes its sources with envelopes, filters
 * or drive and returns one Voice, keeping no state between calls. Small sounds such as Click and
 * Thump are reused inside larger ones, so a change to them is heard there too.
 */
using static RacketRoad.Art.Sounds.Voice;

namespace RacketRoad.Art.Sounds;

/// <summary>The swing combo, and the props of the effects department.</summary>
internal static class Instruments
{
    /// <summary>
    /// The overtones fade by exp(-5t), to 37% after 0.2, so a bright pluck settles into a nearly
    /// plain sine.
    /// </summary>
    public static Voice Bass(float hertz, float length) =>
        Oscillator(
                length,
                _ => hertz,
                (phase, t) =>
                    MathF.Sin(phase) + (0.55f * MathF.Sin(2 * phase) + 0.3f * MathF.Sin(3 * phase)) * MathF.Exp(-5 * t)
            )
            .Struck(decay: 1.2f, attack: 0.006f);

    /// <summary>
    /// The sine bends its own phase, which adds overtones; the bend of 1.6 dies away quickly and
    /// leaves an almost pure tone.
    /// </summary>
    public static Voice Piano(float hertz, float length) =>
        Oscillator(length, _ => hertz, (phase, t) => MathF.Sin(phase + 1.6f * MathF.Exp(-7 * t) * MathF.Sin(phase)))
            .Struck(decay: 2);

    /// <summary>
    /// The ground tone rings on 0.4 past the length asked for, so one note can run into the next.
    /// </summary>
    public static Voice Vibes(float hertz, float length) =>
        (Sine(length + 0.4f, hertz).Struck(decay: 2) + Sine(0.2f, hertz * 4).Struck() * 0.25f).Flutter(5.5f, 0.3f);

    /// <summary>
    /// Odd harmonics alone, 1, 3 and 5, give the hollow sound of a clarinet.
    /// </summary>
    public static Voice Clarinet(float hertz, float length) =>
        Oscillator(
                length,
                Vibrato(hertz),
                (phase, _) => MathF.Sin(phase) + 0.4f * MathF.Sin(3 * phase) + 0.15f * MathF.Sin(5 * phase)
            )
            .Held(0.025f, 0.06f) * 0.7f;

    /// <summary>
    /// The bend swells to full in 1 / 35, about 0.03, so the brassy edge opens just after the
    /// attack, then eases from near 2.8 down towards 1.9.
    /// </summary>
    public static Voice Horn(float hertz, float length) =>
        Oscillator(
                length,
                Vibrato(hertz),
                (phase, t) =>
                    MathF.Sin(phase + (1.9f + 1.2f * MathF.Exp(-9 * t)) * Math.Min(t * 35, 1) * MathF.Sin(phase))
            )
            .LowPass(3400)
            .Held(0.015f, 0.05f) * 0.8f;

    public static Voice Stab(float hertz) => Horn(hertz, 0.14f);

    public static Voice Blare(float hertz) => Horn(hertz, 0.8f).Held(0.01f, 0.4f);

    /// <summary>
    /// 2.76 is no whole multiple of the ground note, so the upper tone clashes with it as in struck
    /// metal.
    /// </summary>
    public static Voice Bell(float hertz) => Sine(0.6f, hertz).Struck(4) + Sine(0.25f, hertz * 2.76f).Struck() * 0.3f;

    public static Voice Marimba(float hertz) => Sine(0.22f, hertz).Struck(3) + Sine(0.05f, hertz * 4).Struck() * 0.4f;

    public static Voice Coin(float hertz) =>
        Sine(0.2f, hertz).Struck() + Sine(0.14f, hertz * 1.51f).Struck() * 0.6f + Click(5000) * 0.5f;

    public static Voice Click(float hertz) => Noise(0.03f).BandPass(hertz).Struck(attack: 0.0005f) * 2;

    public static Voice Thump(float hertz, float length = 0.22f) => Sine(length, hertz, hertz * 0.4f).Struck(3);

    public static Voice Brush(float length) => Noise(length).BandPass(4200, width: 1).Struck(3, attack: length / 8);

    public static Voice Snare() => Noise(0.14f).BandPass(2600, width: 1).Struck() + Thump(240, 0.08f) * 0.4f;

    public static Voice Cymbal(float length) =>
        (Noise(length).BandPass(6600, width: 0.5f) + Sine(length, 5230) * 0.05f + Sine(length, 7410) * 0.05f).Struck(4);

    public static Voice Clang(float hertz) =>
        Sine(0.35f, hertz).Struck()
        + Sine(0.3f, hertz * 2.32f).Struck() * 0.7f
        + Sine(0.2f, hertz * 4.25f).Struck() * 0.5f
        + Click(3000);

    /// <summary>
    /// The shares 0.55 and 0.45 add up to the whole length, so the swell turns into the fade with
    /// no steady stretch between.
    /// </summary>
    public static Voice Whoosh(float length, float fromHertz, float toHertz) =>
        Noise(length).BandPass(fromHertz, toHertz).Held(length * 0.55f, length * 0.45f) * 2.5f;

    public static Voice Flick(float hertz) => Whoosh(0.07f, hertz, hertz * 2) + Click(hertz);

    public static Voice Shot(float hertz, float length) =>
        (Noise(length).LowPass(hertz, hertz / 8).Struck(7) * 2 + Thump(190, length * 0.6f)).Driven(1.6f);

    public static Voice Blast(float length) =>
        (Noise(length).LowPass(2600, 70).Struck(3) * 3 + Thump(95, length * 0.6f)).Driven(1.8f);

    /// <summary>
    /// The filter's limit is nine times the pitch at both ends, so the motor keeps its tone as it
    /// speeds up or slows down.
    /// </summary>
    public static Voice Motor(float length, float fromHertz, float toHertz) =>
        (
            Saw(length, fromHertz, toHertz)
            + Saw(length, fromHertz * 1.51f, toHertz * 1.49f) * 0.5f
            + Noise(length) * 0.5f
        )
            .Flutter(24, 0.5f)
            .LowPass(fromHertz * 9, toHertz * 9)
            .Held(0.08f, length * 0.4f);

    public static Voice Zap(float length, float fromHertz, float toHertz) =>
        (Saw(length, fromHertz, toHertz) + Noise(length) * 0.6f)
            .Flutter(47, 0.9f)
            .BandPass(2200, width: 1.2f)
            .Held(0.01f, length / 3) * 2;

    /// <summary>A player's vibrato: none on the attack, growing as the note is held.</summary>
    private static Func<float, float> Vibrato(float hertz) =>
        t => hertz * (1 + 0.007f * Math.Min(t * 3, 1) * MathF.Sin(MathF.Tau * 5.5f * t));
}
