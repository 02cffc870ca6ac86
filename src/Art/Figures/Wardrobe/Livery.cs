using static RacketRoad.Art.Modelling.Palette;

namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>A side's colours. <c>Main</c> goes where the camera overhead sees it: hats and shoulders.</summary>
public sealed record Livery(Color Main, Color Deep, Color Trim, Color Glow)
{
    public static Livery Ours { get; } = new(Blue, Navy, White, Sky);
    public static Livery Theirs { get; } = new(Red, Crimson, Black, Orange);
}
