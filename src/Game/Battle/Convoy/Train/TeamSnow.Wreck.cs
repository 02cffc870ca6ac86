/*
 * Plays the end of a beaten carriage as nested routines. PlayEffectExplode picks one of three
 * courses from effectName and haveSoldier, which are set when the carriage is fitted out. A
 * guarded carriage goes through BlowUp and then DropBehind, an empty one goes straight to
 * DropBehind, and the cargo and locomotive only Burn. The fire and the roll-back run in separate
 * routines, playExplode and trainMove, so either can be stopped alone.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Convoy.Train;

// What becomes of a beaten carriage.
public partial class TeamSnow
{
    /// <summary>
    /// Equals the two blasts of a guarded carriage, 0.8 + 1 seconds, so an empty one starts to roll
    /// back together with a guarded one that was given no delay.
    /// </summary>
    private const float EmptyCarriageDelay = 1.8f;
    private const float FirstBlastSeconds = 0.8f;
    private const float SecondBlastSeconds = 1;
    private const float BurnInterval = 1;
    private const float RollBackStep = 0.5f;
    private const float RollBackSeconds = 3;

    private EffectName effectName;
    private Routine? playExplode;
    private Routine? trainMove;

    /// <summary>The order of <see cref="EffectPrefabs"/>.</summary>
    public enum EffectName
    {
        TrainExplodeAll,
        TrainExplodeMoneyAll,
        TrainExplodeMoneyDialog,
        TrainDestroyAll,
        SecondBlast,
    }

    /// <summary>
    /// Needs an entry for each effect name, since Show uses the name's number as the index:
    /// SecondBlast reads entry 4.
    /// </summary>
    public required IReadOnlyList<Node> EffectPrefabs { get; init; }

    /// <summary>The cargo and the locomotive burn where they are; the others drop behind as they burn.</summary>
    public void PlayEffectExplode(float delay)
    {
        playExplode?.Stop();
        playExplode = StartRoutine(
            effectName != EffectName.TrainDestroyAll ? Burn(effectName, delay)
            : haveSoldier ? BlowUp(delay)
            : DropBehind(EmptyCarriageDelay)
        );
    }

    /// <summary>Puts out the fire of a beaten carriage.</summary>
    public void ClearExplode()
    {
        playExplode?.Stop();
        playExplode = null;
    }

    /// <summary>Puts out the fire and stops the roll-back.</summary>
    public void CloseAllCor()
    {
        ClearExplode();
        trainMove?.Stop();
        trainMove = null;
    }

    private void ResetEffect()
    {
        foreach (var effect in EffectPrefabs)
            effect.SetActive(false);
    }

    private IEnumerable<Wait> BlowUp(float delay)
    {
        yield return Wait.Seconds(delay);
        TrainCar.PlayAnim("Shake_Small");
        yield return Wait.For(Blast(EffectName.TrainDestroyAll, FirstBlastSeconds));
        yield return Wait.For(Blast(EffectName.SecondBlast, SecondBlastSeconds));
        yield return Wait.For(DropBehind(delay: 0));
    }

    private IEnumerable<Wait> Blast(EffectName effect, float seconds)
    {
        // This method is no iterator, so the sound plays at the call, just before BlowUp waits for
        // the effect.
        AudioMgr.Instance.PlaySound(Sounds.TrainBomb);
        return Show(effect, seconds);
    }

    private IEnumerable<Wait> DropBehind(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        trainMove?.Stop();
        // Started as its own routine because the Burn that follows never ends by itself, and the
        // carriage has to move while it burns.
        trainMove = StartRoutine(RollBack());
        yield return Wait.For(Burn(EffectName.TrainExplodeAll, delay: 0));
    }

    private IEnumerable<Wait> Burn(EffectName effect, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        // Runs until the routine is stopped, so no step placed after a wait for Burn would be
        // reached.
        while (true)
            yield return Wait.For(Show(effect, BurnInterval));
    }

    private IEnumerable<Wait> Show(EffectName effect, float seconds)
    {
        EffectPrefabs[(int)effect].SetActive(true);
        yield return Wait.Seconds(seconds);
        EffectPrefabs[(int)effect].SetActive(false);
    }

    private IEnumerable<Wait> RollBack()
    {
        for (var elapsed = 0f; elapsed < RollBackSeconds; elapsed += Time.Delta)
        {
            Shift(-Node.Forward * RollBackStep);
            yield return Wait.FixedStep;
        }
    }
}
