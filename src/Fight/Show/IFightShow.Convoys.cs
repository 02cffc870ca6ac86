namespace RacketRoad.Fight.Show;

// What the convoys tell whoever draws the fight.
public partial interface IFightShow
{
    /// <summary>One more zombie has come out of the ground.</summary>
    void ZombieOut() { }

    /// <summary>Every wave of the dead has come out.</summary>
    void AllZombiesOut() { }
}
