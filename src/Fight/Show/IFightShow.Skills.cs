using RacketRoad.Fight.Ecs;

namespace RacketRoad.Fight.Show;

// What the casts, the summons and the player's strikes show.
public partial interface IFightShow
{
    /// <summary>A hero has begun its primary skill.</summary>
    void HeroCasts(GameEntity hero, int skillId) { }

    /// <summary>A dance has been cast: the lights over the whole scene.</summary>
    void DanceCast(int effect, float seconds) { }

    /// <summary>An enchanted hero starts dancing.</summary>
    void DanceStarts(GameEntity hero) { }

    /// <summary>An enchanted hero's enchantment has worn off.</summary>
    void DanceEnds(GameEntity hero) { }

    /// <summary>A ranger has been launched: draw it with that model as it flies.</summary>
    void RangerLaunched(GameEntity ranger, string model) { }

    /// <summary>A vehicle of reinforcements sets off: <paramref name="vehicle"/> is where it is, its deck below it.</summary>
    void ReinforcementSetsOff(Node vehicle, string carModel) { }

    /// <summary>One of its passengers has a seat on its deck; <paramref name="passenger"/> names it on that trip.</summary>
    void PassengerSeated(Node vehicle, int passenger, string model, Vector3 seat) { }

    /// <summary>The vehicle has moved this step.</summary>
    void ReinforcementMoves(Node vehicle) { }

    /// <summary>A passenger has left the vehicle and fights as <paramref name="unit"/>.</summary>
    void PassengerAlights(Node vehicle, int passenger, GameEntity unit) { }

    /// <summary>The vehicle has become the convoy's truck <paramref name="truck"/> on <paramref name="block"/>.</summary>
    void ReinforcementJoins(Node vehicle, GameEntity block, GameEntity truck) { }

    /// <summary>The vehicle's trip is over; whoever is still aboard goes with it.</summary>
    void ReinforcementGone(Node vehicle) { }

    /// <summary>The player's missile is on its way; <paramref name="missile"/> flies it.</summary>
    void MissileLaunched(GameEntity missile) { }

    /// <summary>
    /// A missile has landed there. <paramref name="outcome"/> is the most that it did: 0 nothing, 1 a stun, 2 a
    /// soldier knocked off its truck.
    /// </summary>
    void MissileLands(Vector3 centre, int effect, float seconds, int outcome) { }
}
