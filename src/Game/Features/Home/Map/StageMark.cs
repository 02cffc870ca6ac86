namespace RacketRoad.Game.Features.Home.Map;

/// <summary>The disc that shows a stage's number, on the strip and on the road map.</summary>
internal static class StageMark
{
    public static string Of(int stage, int current) =>
        stage == current ? Sprites.RoundMain
        : stage < current ? Sprites.RoundNeutral
        : Sprites.RoundDark;
}
