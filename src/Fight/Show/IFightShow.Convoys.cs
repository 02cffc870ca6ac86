using RacketRoad.Fight.Ecs;

namespace RacketRoad.Fight.Show;

// What the convoys tell whoever draws the fight.
public partial interface IFightShow
{
    /// <summary>
    /// A unit has come into the fight with no view: the model of that name may be drawn on it once it is there, for
    /// as long as the unit lasts.
    /// </summary>
    void UnitCameWithoutView(GameEntity unit, string model) { }

    /// <summary>One more zombie has come out of the ground.</summary>
    void ZombieOut() { }
}
