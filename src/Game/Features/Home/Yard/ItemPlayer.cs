using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Particles;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.Features.Home.Yard;

/// <summary>A guard in the yard: looks about, takes aim and lets off a few shots, over and over.</summary>
/// <param name="playerAnimator">Its node is the one that turns.</param>
/// <param name="tempObj">A spare node on which each new turn is worked out.</param>
/// <param name="effectFire">The muzzle flash, on a node of its own.</param>
public sealed class ItemPlayer(Animator playerAnimator, Node tempObj, ParticleEmitter effectFire) : Component
{
    public const string Idle = "Idle";
    public const string IdleBattle = "Idle_battle";
    public const string IdleFire = "Idle_Fire";

    /// <summary>Seconds between two shots, which is also the length of one pass of <see cref="IdleFire"/>.</summary>
    public const float ShotSeconds = 0.3f;

    private const float LookSeconds = 0.8f;
    private const float MaxPause = 0.4f;
    private const float TurnSeconds = 0.3f;

    private Routine? enumerator;
    private Tween? sequence;

    private Node Turning => playerAnimator.Node;

    public void OnStartAnim()
    {
        OnStop();
        Turning.LocalEulerAngles = Vector3.Zero;
        enumerator = StartRoutine(ShowZombieAnim());
    }

    public void OnStop()
    {
        sequence?.Kill();
        sequence = null;
        enumerator?.Stop();
        enumerator = null;
    }

    private IEnumerable<Wait> ShowZombieAnim()
    {
        effectFire.Node.SetActive(false);
        playerAnimator.CrossFade(Idle, 0.8f);
        var pause = Rng.Range(0, MaxPause);
        yield return Wait.Seconds(pause);

        tempObj.LocalRotation = Quaternion.Identity;
        tempObj.LocalEulerAngles = new Vector3(0, 30 - Rng.Range(0, 60), 0);
        sequence = Turning.TweenLocalRotate(tempObj.LocalEulerAngles, TurnSeconds);
        yield return Wait.Seconds(LookSeconds - pause);

        playerAnimator.CrossFade(IdleBattle, 0.2f);
        yield return Wait.Seconds(1);

        playerAnimator.CrossFade(IdleFire, 0.2f);
        var shots = Rng.Range(1, 7);
        effectFire.Node.SetActive(true);
        for (var shot = 0; shot < shots; shot++)
        {
            effectFire.Play();
            yield return Wait.Seconds(ShotSeconds);
        }
        enumerator = StartRoutine(ShowZombieAnim());
    }
}
