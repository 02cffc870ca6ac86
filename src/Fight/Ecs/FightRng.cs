namespace RacketRoad.Fight.Ecs;

/// <summary>
/// The random numbers of the fight's rules, dealt anew from the fight's seed as the convoys set off. Views, effects,
/// tweens and screens draw from <see cref="Rng"/> instead, so that what is shown never moves what is fought.
/// </summary>
public static class FightRng
{
    public static RandomStream Source => FightWorld.Current.Random;

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => Source.Value;

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Source.Pick(items);

    public static void Shuffle<T>(IList<T> items) => Source.Shuffle(items);
}
