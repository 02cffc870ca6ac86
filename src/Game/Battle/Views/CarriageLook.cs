using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Convoy.Train;
using RacketRoad.Game.Shell;
using EffectName = RacketRoad.Game.Battle.Convoy.Train.TeamSnow.EffectName;

namespace RacketRoad.Game.Battle.Views;

/// <summary>
/// How a carriage of a train is drawn: a model for each kind of carriage that its train has, its loot or freight,
/// and the fires of its wreck, played in the game's time.
/// </summary>
public sealed class CarriageLook : Component, ICarriageLook
{
    private const float BurnInterval = 1;

    private CarView shown = null!;
    private Routine? fire;

    public required CarView Coach { get; init; }

    public required CarView Locomotive { get; init; }

    /// <summary>The train's own model for the loot, if it has one; else the coach carries it.</summary>
    public CarView? Cargo { get; init; }

    /// <inheritdoc cref="CarriageModel.FirstEmpty"/>
    public CarView? FirstEmpty { get; init; }

    public CarView? SecondEmpty { get; init; }

    /// <summary>The loot on the cargo carriage.</summary>
    public Node? Loot { get; init; }

    /// <summary>The freight on a carriage without guards.</summary>
    public Node? Freight { get; init; }

    /// <summary>In the order of <see cref="TeamSnow.EffectName"/>.</summary>
    public required IReadOnlyList<Node> Fires { get; init; }

    public IEntityView Car => shown;

    public void ShowModel(CarriageModel model)
    {
        shown = model switch
        {
            CarriageModel.Locomotive => Locomotive,
            CarriageModel.Cargo => Cargo ?? Coach,
            CarriageModel.FirstEmpty => FirstEmpty ?? Coach,
            CarriageModel.SecondEmpty => SecondEmpty ?? Coach,
            _ => Coach,
        };
        foreach (var car in Node.GetAllInChildren<CarView>(includeInactive: true))
            car.Node.SetActive(car == shown);
    }

    public void ShowLoot(bool shown) => Loot?.SetActive(shown);

    public void ShowFreight(bool shown) => Freight?.SetActive(shown);

    public void ResetFire()
    {
        foreach (var effect in Fires)
            effect.SetActive(false);
    }

    public void Burn(EffectName fire, float delay) => Light(BurnAfter(fire, delay));

    public void BlowUp(float delay) => Light(Blasts(delay));

    public void PutOut()
    {
        fire?.Stop();
        fire = null;
    }

    private void Light(IEnumerable<Wait> burning)
    {
        PutOut();
        fire = StartRoutine(burning);
    }

    private IEnumerable<Wait> Blasts(float delay)
    {
        yield return Wait.Seconds(delay);
        shown.PlayAnim("Shake_Small");
        yield return Wait.For(Blast(EffectName.TrainDestroyAll, TeamSnow.FirstBlastSeconds));
        yield return Wait.For(Blast(EffectName.SecondBlast, TeamSnow.SecondBlastSeconds));
        yield return Wait.For(BurnAfter(EffectName.TrainExplodeAll, delay: 0));
    }

    private IEnumerable<Wait> Blast(EffectName effect, float seconds)
    {
        AudioMgr.Instance.PlaySound(Sounds.TrainBomb);
        return Show(effect, seconds);
    }

    private IEnumerable<Wait> BurnAfter(EffectName effect, float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        while (true)
            yield return Wait.For(Show(effect, BurnInterval));
    }

    private IEnumerable<Wait> Show(EffectName effect, float seconds)
    {
        Fires[(int)effect].SetActive(true);
        yield return Wait.Seconds(seconds);
        Fires[(int)effect].SetActive(false);
    }
}
