namespace RacketRoad.Fight.Modes.Rules;

/// <summary>Where a battle stands when its rules judge it.</summary>
/// <param name="Own">The player's units in the fight; the fallen count until they are removed.</param>
/// <param name="Enemies">The enemy's units in the fight, counted alike.</param>
/// <param name="Seconds">The fight's seconds since its clock started.</param>
/// <param name="HasSpawnedAll">Whether every wave of the battle has come out.</param>
/// <param name="Damage">The damage that the player's side has dealt since it was last reset.</param>
public readonly record struct FightProgress(int Own, int Enemies, float Seconds, bool HasSpawnedAll, float Damage);
