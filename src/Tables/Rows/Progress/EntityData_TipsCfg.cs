/*
 * Describes one home-map tip by its numeric columns, text key, sprite and jump.
 */
namespace RacketRoad.Tables;

/// <summary>A tip shown on the home map.</summary>
[Sheet]
public sealed record EntityData_TipsCfg
{
    public int ID { get; init; }
    public int UnlockLevel { get; init; }
    public int Weight { get; init; }
    public int DisplayType { get; init; }

    [Names(Asset.Text)]
    public string LocalKey { get; init; } = "";

    [Names(Asset.Sprite)]
    public string Icon { get; init; } = "";
    public bool IsJump { get; init; }
    /// <summary>
    /// Independent of IsJump: setting one does not change the other, so a row must fill both
    /// consistently.
    /// </summary>
    public string JumpInterFace { get; init; } = "";
}
