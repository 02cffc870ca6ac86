using RacketRoad.Art.Figures.Motions;
using RacketRoad.Art.Figures.Rig;
using RacketRoad.Art.Figures.Wardrobe;

namespace RacketRoad.Art.Figures;

/// <summary>The recipe for one character: a body, what it wears and carries, and how it moves.</summary>
public sealed record Figure(Build Build, Color Skin, Outfit Outfit, Weapon Weapon, Stance Stance)
{
    /// <summary>Small enough that nine can share a slot and still be told apart.</summary>
    public const float Squad = 0.86f;

    /// <summary>The size of a unit that has its slot to itself.</summary>
    public const float Single = 1.35f;
    public const float Hero = 1.6f;

    public float Size { get; init; } = Squad;

    /// <summary>The bare head, for those whose head is not a ball of skin.</summary>
    public Solid? Head { get; init; }

    /// <summary>Features and hair, about the centre of the <see cref="Skull"/>.</summary>
    public Solid Face { get; init; } = Solid.Empty;

    /// <summary>Headwear that jumps when the figure does and comes off when it falls.</summary>
    public Solid Hat { get; init; } = Solid.Empty;
    public Garment[] Wears { get; init; } = [];
    public Solid OffHand { get; init; } = Solid.Empty;

    public Func<Posture, Motion> Run { get; init; } = Gestures.Run;
    public Func<Posture, Motion> Cheer { get; init; } = Gestures.Cheer;
    public Func<Posture, Motion>? Attack2 { get; init; }
    public Func<Posture, Motion> Skill { get; init; } = Skills.Rally;
    public Func<Posture, Motion> Skill2 { get; init; } = Skills.Harmless(Skills.Rally);

    /// <summary>Clips that only this figure has, by name.</summary>
    public (string Name, Func<Posture, Motion> Motion)[] Extras { get; init; } = [];

    public Poser Poser => new(Build, Weapon.Foregrip);
}
