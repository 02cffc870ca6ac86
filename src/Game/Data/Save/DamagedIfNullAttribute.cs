namespace RacketRoad.Game.Data.Save;

/// <summary>
/// Marks a part of the save that every build writes as an object or a list: a null there is damage, and the save
/// is read as unreadable rather than as an empty army or an empty purse.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DamagedIfNullAttribute : Attribute;
