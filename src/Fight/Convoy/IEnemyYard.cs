using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Fight.Convoy.Train;

namespace RacketRoad.Fight.Convoy;

/// <summary>
/// Where a kind of battle has the enemy's vehicles put up: the rules say what the enemy brings and where it stands,
/// the scene builds what it looks like.
/// </summary>
public interface IEnemyYard
{
    /// <summary>Holds what is put up for the enemy, and runs its routines.</summary>
    Component Host { get; }

    /// <summary>The look of a new carriage of the snow train or of the armoured one, on the track that the host holds.</summary>
    IRaidCarriageLook Couple(bool armored);

    /// <summary>The boss's tank on the enemy's side, at that place and scale.</summary>
    IBossVehicle BringTank(Vector3 localPosition, float scale);
}
