using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy.Train;

/// <summary>
/// What the scene shows of a carriage of a raided train: the fight builds the carriage (<see cref="RaidCarriage"/>),
/// this dresses it and plays its fires. The fight reads nothing back from it.
/// </summary>
public interface IRaidCarriageLook : IDestructible
{
    /// <summary>The carriage stands there on the track, while the fight does not hold it.</summary>
    void MovedTo(Vector3 position);

    /// <summary>Shows that model alone.</summary>
    void ShowModel(CarriageModel model);

    /// <summary>Shows or hides the loot of the cargo carriage.</summary>
    void ShowLoot(bool shown);

    /// <summary>Shows or hides the freight of a carriage without guards.</summary>
    void ShowFreight(bool shown);

    /// <summary>A squad has taken its seat at that place of the carriage, to join the fight with it.</summary>
    void Seated(int slot, Vector3 place, FightSoldier squad);

    /// <summary>The carriage has joined the fight: its seated squads as these, in the order that they were seated.</summary>
    void Linked(RaidCarriage carriage, IReadOnlyList<BuiltSquad> squads);

    /// <summary>Puts every fire out and hides it.</summary>
    void ResetEffect();

    /// <summary>After <paramref name="delay"/> seconds, shows that fire again and again until it is put out.</summary>
    void Burn(CarriageFire fire, float delay);

    /// <summary>
    /// After <paramref name="delay"/> seconds the carriage shakes and blows up twice, for
    /// <see cref="RaidCarriage.FirstBlastSeconds"/> and <see cref="RaidCarriage.SecondBlastSeconds"/>, then burns.
    /// </summary>
    void BlowUp(float delay);

    /// <summary>Stops the fire that is burning.</summary>
    void PutOut();

    /// <summary>Removes the look of a carriage that the fight never held.</summary>
    void RecycleTeam();
}
