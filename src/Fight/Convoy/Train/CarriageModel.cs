namespace RacketRoad.Fight.Convoy.Train;

/// <summary>The models of a train's carriages; a train without a model of its own for a load shows its coach.</summary>
public enum CarriageModel
{
    /// <summary>A guarded carriage.</summary>
    Coach,

    Locomotive,

    /// <summary>The carriage that holds the loot.</summary>
    Cargo,

    /// <summary>The first of the two empty carriages that follow a guarded one.</summary>
    FirstEmpty,

    SecondEmpty,
}

/// <summary>The fires of a beaten carriage, in the order that its look keeps them.</summary>
public enum CarriageFire
{
    TrainExplodeAll,
    TrainExplodeMoneyAll,
    TrainExplodeMoneyDialog,
    TrainDestroyAll,
    SecondBlast,
}
