using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>
/// Parachutes the crates that the boss's support soldiers come out of. The fight lands the soldiers on its own clock;
/// the crates fall in the same time, to land as they step out.
/// </summary>
public sealed class SupportUnitMethed : Component
{
    /// <summary>The crate that a support soldier falls in.</summary>
    public const int CrateEffect = 20015;
    private const int LandingEffect = 20016;
    private const float DropHeight = 50;
    private const float FallSeconds = 2;

    /// <summary>The crate stays open after landing while its soldier steps out.</summary>
    private const float UnpackSeconds = 0.5f;
    private const float LandingEffectSeconds = 1;

    /// <summary>The dust of a landing rises this far to the crate's left.</summary>
    private const float FlashShift = 2;

    /// <summary>One drop per position.</summary>
    public void InitState(IReadOnlyList<Vector3> poses)
    {
        foreach (var position in poses)
        {
            EffectsManager.Instance.CreateEffects(
                CrateEffect,
                position + Vec.Up * DropHeight,
                father: null,
                FallSeconds + UnpackSeconds,
                crate => StartRoutine(Fall(crate.Node, position))
            );
        }
    }

    /// <summary>A drop lands only while the fight goes on, or pauses for the boss's change of form.</summary>
    private static bool IsOn => StageManager.Instance.State is StageState.Battle or StageState.Formation;

    /// <summary>A crate falls, and dust rises as it lands.</summary>
    private static IEnumerable<Wait> Fall(Node crate, Vector3 ground)
    {
        if (!IsOn)
            yield break;
        crate.TweenMove(ground, FallSeconds);
        yield return Wait.Seconds(FallSeconds);
        EffectsManager.Instance.CreateEffects(
            LandingEffect,
            ground + Vec.Left * FlashShift,
            out _,
            LandingEffectSeconds
        );
    }
}
