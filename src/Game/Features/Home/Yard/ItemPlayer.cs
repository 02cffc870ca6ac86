namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>A guard in the yard: looks about, takes aim and lets off a few shots.</summary>
public sealed class ItemPlayer(Animator playerAnimator, ParticleEmitter effectFire) : Component
{
    private const float LookSeconds = 0.8f;
    private const float ShotSeconds = 0.3f;

    protected override void OnEnable()
    {
        Node.LocalEulerAngles = Vector3.Zero;
        StartRoutine(ShowZombieAnim());
    }

    protected override void OnDisable() => Node.KillTweens();

    private IEnumerable<Wait> ShowZombieAnim()
    {
        while (true)
        {
            effectFire.Clear();
            playerAnimator.Speed = 1;
            playerAnimator.SetBool("attack1", false);
            playerAnimator.SetBool("battle", false);
            var pause = Rng.Range(0, LookSeconds / 2);
            yield return Wait.Seconds(pause);
            Node.TweenLocalRotate(new Vector3(0, 30 - Rng.Range(0, 60), 0), 0.3f);
            yield return Wait.Seconds(LookSeconds - pause);

            playerAnimator.SetBool("battle", true);
            yield return Wait.Seconds(1);
            playerAnimator.SetBool("attack1", true);
            playerAnimator.Speed = 1 / ShotSeconds;
            for (var shots = Rng.Range(1, 7); shots > 0; shots--)
            {
                effectFire.Play();
                yield return Wait.Seconds(ShotSeconds);
            }
        }
    }
}
