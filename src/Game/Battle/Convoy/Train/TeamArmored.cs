using RacketRoad.Game.Battle.Views;

namespace RacketRoad.Game.Battle.Convoy.Train;

/// <summary>One carriage of the armoured train, which has a model of its own for every kind of load.</summary>
public sealed class TeamArmored : TeamSnow
{
    /// <summary>The first of the two empty carriages that follow a guarded one.</summary>
    public required CarView FirstEmpty { get; init; }

    public required CarView SecondEmpty { get; init; }

    public required CarView Cargo { get; init; }

    protected override int CarRow => 40002;

    protected override CarView CargoModel => Cargo;

    protected override CarView EmptyModel(int teamId) => teamId % 3 == 2 ? SecondEmpty : FirstEmpty;
}
