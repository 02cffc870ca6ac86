namespace RacketRoad.Fight.Convoy.Boss;

/// <summary>What the scene shows of the boss's tank: the fight builds the tank (<see cref="BossTank"/>), this dresses it.</summary>
public interface IBossVehicle : IDestructible
{
    /// <summary>Takes on the forms of that boss, the first shown.</summary>
    void InitHeader(EntityData_WorldBossCfg boss);

    /// <summary>Shows the weak spots of that stage on the tank, before they join the fight.</summary>
    void SpawnUnit(int stage);

    /// <summary>The tank's block, car and body have joined the fight.</summary>
    void Linked(BossTank tank);

    /// <summary>The weak spots shown last have joined the fight as these squads, in the order they were shown.</summary>
    void HitPointsLinked(IReadOnlyList<BuiltSquad> squads);

    /// <summary>Its weak spots fall, as it changes form.</summary>
    void DestroyAllSoldier();

    /// <summary>Shows the form of that stage.</summary>
    void FormTaken(int stage);

    /// <summary>A squad of support soldiers has landed beside the tank, on the slot of that index.</summary>
    void SupportLanded(BuiltSquad squad);

    /// <summary>Removes it, unless a battle has taken it over: then it ends with its entity.</summary>
    void RecycleTeam();
}
