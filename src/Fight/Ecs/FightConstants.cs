namespace RacketRoad.Fight.Ecs;

/// <summary>The constants that the fight's rules are built around.</summary>
public static class FightConstants
{
    /// <summary>Blocks side by side in a convoy's row: position j + 2 lies behind j.</summary>
    public const int BlockCols = 2;

    /// <summary>The most entries that the damage and skill systems work through in a step.</summary>
    public const int FrameMaxCnt = 50;
}
