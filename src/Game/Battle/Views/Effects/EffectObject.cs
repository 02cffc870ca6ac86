using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views.Effects;

/// <summary>Ends an effect outside the simulation after its time.</summary>
public sealed class EffectObject : Component
{
    private float? secondsLeft;
    private Action? timeEnd;

    /// <summary>With no time given, the effect never ends by itself.</summary>
    public void InitEffect(Action? timeEnd, float during)
    {
        if (during > 0)
            (secondsLeft, this.timeEnd) = (during, timeEnd);
    }

    protected override void OnDisable() => secondsLeft = null;

    protected override void FixedUpdate()
    {
        if ((secondsLeft -= Time.Delta) is not < 0)
            return;
        secondsLeft = null;
        timeEnd?.Invoke();
        if (!PoolManager.Instance.Recycle(Node.Get<View>()))
            Node.Destroy();
    }
}
