namespace RacketRoad.Game.Features.Arena.Arrange;

/// <summary>Where the arena's boards put what they add: under the two counts at the top.</summary>
internal static class ArenaArrangeLayout
{
    /// <summary>The counts hang from the top edge, level with the back button.</summary>
    public const float CountsTop = -24;

    /// <summary>Just below the plates of the two counts.</summary>
    public const float UnderCounts = CountsTop - 100;

    /// <summary>A head is as wide as the count above it, and the two are as far apart.</summary>
    public const float HeadWidth = 260,
        HeadGap = 70,
        NameWidth = 180;
}
