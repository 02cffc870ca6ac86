using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Merge;

/// <summary>The colour of each soldier level, shared by the halo on his slot and the badge that names the level.</summary>
public static class LevelColors
{
    /// <summary>The lowest level that stands on a halo.</summary>
    public const int FirstHalo = 2;

    /// <summary>A level-1 squad has no halo; its badge is the grey of a common card.</summary>
    private static readonly Color First = Color.Hex(0x8FA3AD);

    /// <summary>Levels 2 to 9, each warmer and rarer than the last.</summary>
    private static readonly Color[] Raised =
    [
        Color.Hex(0x5CC244),
        Color.Hex(0x25C2B0),
        Color.Hex(0x7CC8FF),
        Color.Hex(0x2F86F0),
        Color.Hex(0xA259E6),
        Color.Hex(0xFF7FB0),
        Color.Hex(0xFF8A2B),
        Color.Hex(0xFFC531),
    ];

    public static Color Of(int level) =>
        level < FirstHalo ? First : Raised[Math.Min(level, ConstValue.SoldierMaxLevel) - FirstHalo];
}
