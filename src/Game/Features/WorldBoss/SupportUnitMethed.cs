using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Views.Effects;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>Parachutes the crates that the boss's support soldiers come out of.</summary>
public sealed class SupportUnitMethed : Component
{
    private const int CrateEffect = 20015;
    private const int LandingEffect = 20016;
    private const float DropHeight = 50;
    private const float FallSeconds = 2;
    private const float UnpackSeconds = 0.5f;
    private const float LandingEffectSeconds = 1;

    /// <summary>The dust of a landing rises this far to the crate's left.</summary>
    private const float FlashShift = 2;

    /// <summary>One drop per position; the action of the same index runs when it has landed.</summary>
    public void InitState(IReadOnlyList<Vector3> poses, IReadOnlyList<Action> actions)
    {
        foreach (var (position, landed) in poses.Zip(actions))
        {
            EffectsManager.Instance.CreateEffects(
                CrateEffect,
                position + Vec.Up * DropHeight,
                father: null,
                FallSeconds + UnpackSeconds,
                crate => StartRoutine(Fall(crate.Node, position, landed))
            );
        }
    }

    /// <summary>A drop lands only while the fight goes on, or pauses for the boss's change of form.</summary>
    private static bool IsOn => StageManager.Instance.State is StageState.Battle or StageState.Formation;

    /// <summary>Once a crate has begun to fall, its soldier lands whatever follows.</summary>
    private static IEnumerable<Wait> Fall(Node crate, Vector3 ground, Action landed)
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
        yield return Wait.Seconds(UnpackSeconds);
        landed();
    }
}
