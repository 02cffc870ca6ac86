namespace RacketRoad.Fight.Convoy.Boss;

/// <summary>The world boss's tank, as the boss's rules drive it: one form per stage, and its weak spots.</summary>
public interface IBossVehicle : IDestructible
{
    /// <summary>The units that it holds and that have not joined the battle yet.</summary>
    int UnitCount { get; }

    /// <summary>The stage whose form it has, from 0.</summary>
    int StateId { get; }

    /// <summary>Takes on the forms of that boss, the first shown.</summary>
    void InitHeader(EntityData_WorldBossCfg boss);

    /// <summary>Puts up the weak spots of that stage.</summary>
    void SpawnUnit(int stage);

    /// <summary>Brings the tank, its body and its weak spots into the fight.</summary>
    void LinkUnitToBattle();

    /// <summary>Its weapons start over, for the form that it has.</summary>
    void ResetWorldBossSkillState();

    /// <summary>Its weak spots fall, as it changes form.</summary>
    void DestroyAllSoldier();

    /// <summary>Takes the next form, if it has one left.</summary>
    bool ChangeWorldBossState();

    /// <summary>Drops soldiers beside it, unless one of the last drop is still alive.</summary>
    bool SpawnSupportSoldier();

    /// <summary>The fight stands still for that many seconds while the tank changes form; the drops go on falling.</summary>
    void StandStill(float seconds);

    /// <summary>Removes it, unless a battle has taken it over: then it ends with its entity.</summary>
    void RecycleTeam();
}
