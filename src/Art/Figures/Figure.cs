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

    /// <summary>
    /// How much larger the rank and file are drawn in a fight than on the board. A fight is seen from far enough off
    /// to hold both convoys, and at the board's size a fighter would be a speck; the squads stand where they stood, so
    /// a grown squad crowds its slot, which reads as a scrum rather than as nine dots.
    /// </summary>
    public const float FightGrowth = 1.6f;

    /// <summary>
    /// Those that are large already grow less: a heavy with its slot to itself, and heroes, who stand in cars of
    /// their own and stay half as large again as the rank and file.
    /// </summary>
    public const float LargeFightGrowth = 1.25f;

    /// <summary>The growth in a fight of a figure of this size.</summary>
    public static float GrowthInFight(float size) => size >= Single ? LargeFightGrowth : FightGrowth;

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
