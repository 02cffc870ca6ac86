/*
 * Steps the listed tweens once per call of Advance, which afterwards drops those that are
 * inactive, nested or whose target is destroyed.
 */
namespace RacketRoad.Engine.Tweening;

/// <summary>Advances a game's tweens in the order they were made. Those inside a sequence are left to it.</summary>
internal sealed class TweenPlayer
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        if (tween.IsListed)
            return;
        tween.IsListed = true;
        tweens.Add(tween);
    }

    public void Advance()
    {
        // The count is read up front, so a tween added while the loop runs is first advanced in
        // the next call.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (!tween.IsNested)
                    tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
            }
            catch (Exception exception)
            {
                // A tween that throws is killed and logged, and the loop goes on to the others.
                tween.Kill();
                Log.Exception(exception);
            }
        }
        tweens.RemoveAll(static tween =>
        {
            // Clearing the flag on a dropped tween lets Add take it again.
            tween.IsListed =
                tween is { IsActive: true, IsNested: false, Target: not IDestructible { IsDestroyed: true } };
            return !tween.IsListed;
        });
    }

    public void Kill(Predicate<object?> isTarget, bool complete)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (!tweens[i].IsNested && isTarget(tweens[i].Target))
                tweens[i].Kill(complete);
        }
    }
}
