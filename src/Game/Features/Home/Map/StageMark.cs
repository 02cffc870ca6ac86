namespace RacketRoad.Game.Features.Home.Map;

/// <summary>The disc that shows a stage's number, on the strip and on the road map.</summary>
internal static class StageMark
{
    public static string Of(int stage, int current) =>
        stage == current ? "round_main"
        : stage < current ? "round_neutral"
        : "round_dark";
}
