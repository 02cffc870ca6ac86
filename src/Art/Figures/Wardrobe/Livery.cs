using static RacketRoad.Art.Modelling.Palette;

namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>
/// A side's colours. <c>Main</c> goes on the shoulders, where the camera overhead sees it. On their heads the kinds
/// of squad mix the colours each its own way, so that twins can be picked out on a crowded board.
/// </summary>
public sealed record Livery(Color Main, Color Deep, Color Trim, Color Glow)
{
    public static Livery Ours { get; } = new(Blue, Navy, White, Sky);
    public static Livery Theirs { get; } = new(Red, Crimson, Black, Orange);
}
