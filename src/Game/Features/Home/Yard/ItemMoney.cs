/*
 * Shows a dropped pile, waits a second, then makes it jump to the target and hides it on landing.
 * OnInit must set the target before PlayMoneyAnim, and OnStop ends the wait or the jump early.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>A pile of cash that a zombie dropped, and that hops into the safe.</summary>
public sealed class ItemMoney : Component
{
    private const float JumpPower = 1;

    private Node? target;
    private Tween? sequence;
    private Routine? enumerator;

    public void OnInit(Node target)
    {
        this.target = target;
        Node.SetActive(false);
    }

    public void PlayMoneyAnim()
    {
        Node.SetActive(true);
        enumerator = StartRoutine(OnShowMoneyAnim());
    }

    public void OnStop()
    {
        sequence?.Kill();
        sequence = null;
        enumerator?.Stop();
        enumerator = null;
        Node.SetActive(false);
    }

    private IEnumerable<Wait> OnShowMoneyAnim()
    {
        yield return Wait.Seconds(1);
        if (target is null)
            yield break;
        // The target's local position is used as the pile's own, so both need the same parent
        // space. Once hidden, the pile counts as spare and MainmapZombies can reuse it.
        sequence = Node.TweenLocalJump(target.LocalPosition, JumpPower, jumps: 1, duration: 1)
            .OnComplete(() => Node.SetActive(false));
    }
}
