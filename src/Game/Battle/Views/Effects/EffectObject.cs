using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views.Effects;

/// <summary>Ends an effect outside the simulation after its time.</summary>
public sealed class EffectObject : Component
{
    private float? _secondsLeft;
    private Action? _timeEnd;

    /// <summary>With no time given, the effect never ends by itself.</summary>
    public void InitEffect(Action? timeEnd, float during)
    {
        if (during > 0)
            (_secondsLeft, _timeEnd) = (during, timeEnd);
    }

    protected override void OnDisable() => _secondsLeft = null;

    protected override void FixedUpdate()
    {
        if ((_secondsLeft -= Time.Delta) is not < 0)
            return;
        _secondsLeft = null;
        _timeEnd?.Invoke();
        if (!PoolManager.Instance.Recycle(Node.Get<View>()))
            Node.Destroy();
    }
}
