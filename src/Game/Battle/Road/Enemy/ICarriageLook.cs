using RacketRoad.Fight.Convoy.Train;

namespace RacketRoad.Game.Battle.Road;

/// <summary>
/// How a carriage is drawn: its model, its load and the fires of its wreck. The carriage's rules tell it what to show
/// and ask it only for the car that the fight links.
/// </summary>
public interface ICarriageLook
{
    /// <summary>The model in use, as the fight links it.</summary>
    IEntityView TrainCar { get; }

    /// <summary>Shows that model alone.</summary>
    void ShowModel(CarriageModel model);

    /// <summary>Shows or hides the loot of the cargo carriage.</summary>
    void ShowLoot(bool shown);

    /// <summary>Shows or hides the freight of a carriage without guards.</summary>
    void ShowFreight(bool shown);

    /// <summary>Puts every fire out and hides it.</summary>
    void ResetEffect();

    /// <summary>After <paramref name="delay"/> seconds, shows that fire again and again until it is put out.</summary>
    void Burn(CarriageFire fire, float delay);

    /// <summary>After <paramref name="delay"/> seconds the carriage shakes and blows up twice, then burns.</summary>
    void BlowUp(float delay);

    /// <summary>Stops the fire that is burning.</summary>
    void PutOut();
}
