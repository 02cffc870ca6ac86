using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy.Train;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Shell;
using EffectName = RacketRoad.Fight.Convoy.Train.CarriageFire;

namespace RacketRoad.Game.Battle.Views;

/// <summary>
/// How a carriage of a train is drawn: a model for each kind of carriage that its train has, its loot or freight,
/// and the fires of its wreck, played in the game's time.
/// </summary>
public sealed class CarriageLook : Component, ICarriageLook
{
    private const float BurnInterval = 1;

    private Routine? playExplode;

    /// <summary>The carriage's model.</summary>
    public required CarView TranisCoach { get; init; }

    /// <summary>The locomotive's model.</summary>
    public required CarView TranisTop { get; init; }

    /// <summary>The train's own model for the loot, if it has one; else the coach carries it.</summary>
    public CarView? Cargo { get; init; }

    /// <inheritdoc cref="CarriageModel.FirstEmpty"/>
    public CarView? FirstEmpty { get; init; }

    public CarView? SecondEmpty { get; init; }

    /// <summary>The loot on the cargo carriage.</summary>
    public Node? ContainerMoney { get; init; }

    /// <summary>The freight on a carriage without guards.</summary>
    public Node? TruckBox { get; init; }

    /// <summary>In the order of <see cref="CarriageFire"/>.</summary>
    public required IReadOnlyList<Node> EffectPrefabs { get; init; }

    /// <summary>The model in use.</summary>
    public CarView TrainCar { get; private set; } = null!;

    IEntityView ICarriageLook.TrainCar => TrainCar;

    /// <summary>The train's own model of that kind of carriage; none where its coach stands in for it.</summary>
    public CarView? ModelOf(CarriageModel model) =>
        model switch
        {
            CarriageModel.Locomotive => TranisTop,
            CarriageModel.Cargo => Cargo,
            CarriageModel.FirstEmpty => FirstEmpty,
            CarriageModel.SecondEmpty => SecondEmpty,
            _ => TranisCoach,
        };

    public void ShowModel(CarriageModel model)
    {
        TrainCar = ModelOf(model) ?? TranisCoach;
        foreach (var car in Node.GetAllInChildren<CarView>(includeInactive: true))
            car.Node.SetActive(car == TrainCar);
    }

    public void ShowLoot(bool shown) => ContainerMoney?.SetActive(shown);

    public void ShowFreight(bool shown) => TruckBox?.SetActive(shown);

    public void ResetEffect()
    {
        foreach (var effect in EffectPrefabs)
            effect.SetActive(false);
    }

    public void Burn(EffectName fire, float delay) => Light(BurnAfter(fire, delay));

    public void BlowUp(float delay) => Light(Blasts(delay));

    public void PutOut()
    {
        playExplode?.Stop();
        playExplode = null;
    }

    private void Light(IEnumerable<Wait> burning)
    {
        PutOut();
        playExplode = StartRoutine(burning);
    }

    private IEnumerable<Wait> Blasts(float delay)
    {
        yield return Wait.Seconds(delay);
        TrainCar.PlayAnim("Shake_Small");
        yield return Wait.For(Blast(EffectName.TrainDestroyAll, RaidCarriage.FirstBlastSeconds));
        yield return Wait.For(Blast(EffectName.SecondBlast, RaidCarriage.SecondBlastSeconds));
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
        EffectPrefabs[(int)effect].SetActive(true);
        yield return Wait.Seconds(seconds);
        EffectPrefabs[(int)effect].SetActive(false);
    }
}
