using RacketRoad.Fight.Ecs.Flow;

namespace RacketRoad.Fight.Convoy;

/// <summary>
/// What the enemy brings besides its board of trucks, as one kind of battle builds it: a train, the boss's tank or
/// nothing. It lives from the set-up of its battle to the set-up of the next.
/// </summary>
public class EnemyConvoy
{
    /// <summary>The units that it holds and that have not joined the battle yet.</summary>
    public virtual int UnitCount => 0;

    /// <summary>How far an enemy unit may stand from the centre line of its vehicle.</summary>
    public virtual float VehicleWidth => FightFlow.TruckWidth;

    /// <summary>Whether the enemy's blocks close ranks as they lose units.</summary>
    public virtual bool KeepsFormation => true;

    /// <summary>Whether the enemy's vehicles blow up when their last unit falls.</summary>
    public virtual bool VehiclesBlowUp => true;

    /// <summary>As the player's convoy departs.</summary>
    public virtual void Depart() { }

    /// <summary>Clears away what runs beside the battle, when the battle is left unfinished.</summary>
    public virtual void LeaveUnfinished() { }

    /// <summary>Clears away what is left of it, as the next battle is set up.</summary>
    public virtual void Recycle() { }
}
