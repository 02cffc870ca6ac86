using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>A pile of cash that a zombie dropped, and that hops into the safe.</summary>
public sealed class ItemMoney : Component
{
    private const float JumpPower = 1;

    private Node? _target;
    private Tween? _sequence;
    private Routine? _enumerator;

    public void OnInit(Node target)
    {
        _target = target;
        Node.SetActive(false);
    }

    public void PlayMoneyAnim()
    {
        Node.SetActive(true);
        _enumerator = StartRoutine(OnShowMoneyAnim());
    }

    public void OnStop()
    {
        _sequence?.Kill();
        _sequence = null;
        _enumerator?.Stop();
        _enumerator = null;
        Node.SetActive(false);
    }

    private IEnumerable<Wait> OnShowMoneyAnim()
    {
        yield return Wait.Seconds(1);
        if (_target is null)
            yield break;
        _sequence = Node.TweenLocalJump(_target.LocalPosition, JumpPower, jumps: 1, duration: 1)
            .OnComplete(() => Node.SetActive(false));
    }
}
