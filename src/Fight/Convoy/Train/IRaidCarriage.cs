using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy.Train;

/// <summary>One carriage of a raided train, as the raid's rules drive it.</summary>
public interface IRaidCarriage : IDestructible
{
    /// <summary>The units that it holds and that have not joined the battle yet.</summary>
    int UnitCount { get; }

    /// <summary>The carriage's car in the fight, once it is linked.</summary>
    int CarId { get; }

    /// <summary>How far along the track the carriage stands while the fight does not hold it yet.</summary>
    float TrackZ { get; }

    /// <summary>Where the player's boarders land on the carriage that the fight holds.</summary>
    Vector3 ClosePos { get; }

    /// <summary>Puts the carriage at that place on the track, as the train is coupled.</summary>
    void PlaceOnTrack(Vector3 position);

    /// <summary>Moves the carriage back along the track.</summary>
    void PullBack(float distance);

    /// <summary>Makes it a guarded carriage, or an empty one.</summary>
    void InitTeamResouce(int teamId, bool noSoldier);

    /// <summary>Makes it the locomotive.</summary>
    void InitTeamTrainTop();

    /// <summary>Makes this the cargo carriage, whose containers are units that can be shot at.</summary>
    void SpawnUnit(bool haveGems);

    /// <summary>Seats the guards.</summary>
    void InitSoldier(IEnumerable<FightSoldier> guards);

    /// <summary>Brings the carriage and its units into the fight, with those multipliers.</summary>
    void LinkUnitToBattle(Radio ratio);

    /// <summary>Sets the beaten carriage on fire after that many seconds.</summary>
    void PlayEffectExplode(float delay);

    /// <summary>Removes it, unless a battle has taken it over: then it ends with its entity.</summary>
    void RecycleTeam();
}
