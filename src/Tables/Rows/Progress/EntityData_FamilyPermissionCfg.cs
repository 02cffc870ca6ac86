/*
 * Carries three plain numbers per permission, with no declared reference to another sheet.
 */
namespace RacketRoad.Tables;

/// <summary>A family permission.</summary>
[Sheet(InFile = false)]
public sealed record EntityData_FamilyPermissionCfg
{
    public int ID { get; init; }
    public int FoundType { get; init; }
    public int PlayerLevel { get; init; }
}
