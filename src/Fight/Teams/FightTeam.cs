namespace RacketRoad.Fight.Teams;

/// <summary>
/// A side's army as a fight takes it: truck by truck, its car, its hero and the squads in its slots. The player's
/// board, a saved arena team and a stage's enemy all come to a fight as one of these.
/// </summary>
/// <param name="Trucks">From the first truck to the last; a side has <see cref="TruckCount"/> at most.</param>
public sealed record FightTeam(IReadOnlyList<FightTruck> Trucks)
{
    public const int TruckCount = 4;

    /// <summary>The soldier slots of one truck.</summary>
    public const int SlotCount = 8;

    /// <summary>The truck without a unit on it, that a side with fewer trucks is filled up with.</summary>
    public static FightTruck EmptyTruck { get; } = new(FightTruck.DefaultCarId, null, []);

    /// <summary>The truck of that place, or an empty one.</summary>
    public FightTruck this[int truck] => truck < Trucks.Count ? Trucks[truck] : EmptyTruck;

    /// <summary>How many heroes the team brings.</summary>
    public int HeroCount => Trucks.Count(truck => truck.Hero is not null);

    /// <summary>Whether the other team fields the same units in the same places, on the same trucks.</summary>
    public bool IsSameAs(FightTeam? other) =>
        other is not null
        && Enumerable
            .Range(0, TruckCount)
            .All(truck =>
                (this[truck].CarId, this[truck].Hero, this[truck].IsLocked)
                    == (other[truck].CarId, other[truck].Hero, other[truck].IsLocked)
                && Enumerable.Range(0, SlotCount).All(slot => this[truck][slot] == other[truck][slot])
            );
}

/// <summary>One truck of a team.</summary>
/// <param name="CarId">The row of the car table that the truck drives.</param>
/// <param name="Hero">Who sits in the seat beside it, if anyone.</param>
/// <param name="Soldiers">By slot, null for an empty one; slots past the list are empty.</param>
/// <param name="IsLocked">A truck that its side has not unlocked yet: it stays at home, its seat does not.</param>
public sealed record FightTruck(
    int CarId,
    FightHero? Hero,
    IReadOnlyList<FightSoldier?> Soldiers,
    bool IsLocked = false
)
{
    /// <summary>The convoy's plain truck.</summary>
    public const int DefaultCarId = 20000;

    /// <summary>The squad of that slot, if any.</summary>
    public FightSoldier? this[int slot] => slot < Soldiers.Count ? Soldiers[slot] : null;

    public bool HasSoldiers => Soldiers.Any(soldier => soldier is not null);
}

/// <summary>A hero: its row of the hero table, its level and its star within the level.</summary>
public readonly record struct FightHero(int Id, int Level, int Star);

/// <summary>A squad: its row of the soldier table and its level; <paramref name="Form"/> a formation of its own, or 0.</summary>
public readonly record struct FightSoldier(int Id, int Level, int Form = 0);
