using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>One zombie of the yard. Its body is its node's child, so that the walk goes on while the body is hidden.</summary>
public sealed class ItemZombie(
    Node body,
    Animator playerAnimator,
    IReadOnlyList<Vector3> startPoints,
    IReadOnlyList<Vector3> endPoints,
    Action<Vector3> dieCallback
) : Component
{
    /// <summary>World units for each unit of the animator's walking speed.</summary>
    private const float PlaySpeed = 4;

    private static readonly string[] Deaths = ["die1", "die2", "die3"];

    protected override void OnEnable() => StartRoutine(Haunt());

    protected override void OnDisable() => Node.KillTweens();

    private IEnumerable<Wait> Haunt()
    {
        while (true)
        {
            body.SetActive(false);
            var (life, start, end, speed) = (
                Rng.Range(3f, 12f),
                Rng.Pick(startPoints),
                Rng.Pick(endPoints),
                Rng.Range(0.16f, 0.7f)
            );
            yield return Wait.Seconds(Rng.Range(0f, 3f));

            body.SetActive(true);
            (Node.LocalPosition, Node.LocalRotation) = (start, Rotations.Look((end - start).WithY(0)));
            playerAnimator.SetFloat("run", speed);
            var attack = Rng.Range(0, 2) == 0 ? "attack1" : "attack2";
            Node.TweenLocalMove(end, Vector3.Distance(start, end) / (speed * PlaySpeed))
                .SetEase(Ease.Linear)
                .OnComplete(() => Attack(attack));
            yield return Wait.Seconds(life);

            // It falls where it stands, even in mid-walk.
            Node.KillTweens();
            foreach (var death in Deaths)
                playerAnimator.SetBool(death, true);
            yield return Wait.Seconds(1);
            dieCallback(Node.LocalPosition);
            yield return Wait.Seconds(1);
        }
    }

    private void Attack(string attack)
    {
        playerAnimator.SetFloat("run", 0);
        playerAnimator.SetBool(attack, true);
    }
}
