using RacketRoad.Fight.Ecs;

namespace RacketRoad.Fight.Show;

// What the host and the flow of a fight tell whoever draws it.
public partial interface IFightShow
{
    /// <summary>The battle's clock has started: blows are about to count.</summary>
    void BattleStarted() { }

    /// <summary>A unit has joined the fight, drawn or not; its view strikes its fighting pose.</summary>
    void UnitLinked(GameEntity unit) { }

    /// <summary>A survivor stops where it stands and cheers: the fight is decided.</summary>
    void Cheered(GameEntity unit) { }
}
