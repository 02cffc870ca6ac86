namespace RacketRoad.Art.Figures.Wardrobe;

/// <summary>
/// Something held in the right hand, which is at its origin. Guns point along +z and everything else stands up
/// along +y. Shots leave from <c>Muzzle</c>; a two-handed weapon has a <c>Foregrip</c> for the left hand.
/// </summary>
public sealed record Weapon(Solid Solid, Vector3 Muzzle = default, Vector3? Foregrip = null)
{
    public static Weapon None { get; } = new(Solid.Empty);

    public Weapon Scaled(float factor) => new(Solid.Scaled(factor), Muzzle * factor, Foregrip * factor);
}
