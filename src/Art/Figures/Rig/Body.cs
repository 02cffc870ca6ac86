/*
 * Models a figure as one part per BodyPart, each built around its own joint at the origin, and
 * then sets the parts in place. Posed bakes a solved posture straight into the parts, while Bound
 * leaves them unturned at the standing joints and tags them with a bone index, to match
 * SkeletonOf. The numeric value of BodyPart serves throughout as the index of joint, bone and
 * part. Part lengths repeat the ones Poser divides by when it stretches a limb, so the two must
 * change together.
 */
using RacketRoad.Art.Figures.Wardrobe;
using static RacketRoad.Art.Modelling.Solids;

namespace RacketRoad.Art.Figures.Rig;

/// <summary>Puts a figure's recipe together as one solid whose parts are bound to bones.</summary>
public static class Body
{
    private const int LimbSides = 7;

    /// <summary>An arm in a crowd is a few pixels wide: three sides, a little thicker, pass for round.</summary>
    private const int CrowdLimbSides = 3;

    /// <summary>Coarsely cut hoods and masks sag between their corners; a smaller head stays inside them.</summary>
    private const float CoarseSkull = Skull.Radius * 0.94f;

    /// <summary>The bones that attach points and level parts hang on.</summary>
    private static readonly BodyPart[] Exposed = [BodyPart.Chest, BodyPart.RightHand, BodyPart.LeftHand];

    /// <summary>A statue of the figure.</summary>
    public static Solid Posed(Figure figure, in Posture posture)
    {
        var joints = figure.Poser.Solve(posture);
        return Many(joints.Length, bone => Part(figure, (BodyPart)bone).Transformed(joints[bone].Matrix));
    }

    /// <summary>The figure as <see cref="SkeletonOf"/> binds it: every part at its joint, unturned.</summary>
    public static Solid Bound(Figure figure) =>
        Group(
            SkeletonOf(figure)
                .Bones.Select((bone, index) => Part(figure, (BodyPart)index).At(bone.Position).OnBone(index))
        );

    /// <summary>
    /// Only the positions of the standing pose are kept. Its rotations and stretches are dropped,
    /// which is why Bound places parts without turning them.
    /// </summary>
    public static Skeleton SkeletonOf(Figure figure)
    {
        var joints = figure.Poser.Solve(Posture.Standing);
        var skeleton = new Skeleton();
        // GetValues returns the parts in ascending order, so bones are added in the order of their
        // BodyPart values, and Bound relies on that when it casts an index back.
        foreach (var part in Enum.GetValues<BodyPart>())
            skeleton.Add(part.ToString(), parent: null, joints[(int)part].Position, Exposed.Contains(part));
        return skeleton;
    }

    /// <summary>What moves with one bone, about that bone.</summary>
    private static Solid Part(Figure figure, BodyPart bone)
    {
        var (build, outfit, skin) = (figure.Build, figure.Outfit, figure.Skin);
        // Upper arm and forearm share the radius build.Limb at the elbow, so they meet flush:
        // 0.184 to 0.16, then 0.16 to 0.168 for the Regular build. The off-hand item is flipped
        // along with the left hand, so it is modelled in the same frame as the right. The last
        // case serves Weapon, but a new BodyPart without a case of its own would also land there
        // and draw a second weapon.
        return bone switch
        {
            BodyPart.Chest => Torso(build, outfit) + Group(figure.Wears.Select(garment => garment(build))),
            BodyPart.Head => (figure.Head ?? Head(skin)) + figure.Face,
            BodyPart.Hat => figure.Hat,
            BodyPart.RightArm or BodyPart.LeftArm => Limb(
                outfit.Sleeves ?? skin,
                build.Limb * 1.15f,
                build.Limb,
                build.ArmLength / 2
            ),
            BodyPart.RightForearm or BodyPart.LeftForearm => Limb(
                outfit.Cuffs ?? skin,
                build.Limb,
                build.Limb * 1.05f,
                build.ArmLength / 2
            ),
            BodyPart.RightHand => Hand(outfit.Gloves ?? skin, build.HandRadius),
            BodyPart.LeftHand => (Hand(outfit.Gloves ?? skin, build.HandRadius) + figure.OffHand).Flipped(),
            BodyPart.RightLeg or BodyPart.LeftLeg => Leg(outfit.Trousers ?? skin, build),
            BodyPart.RightFoot or BodyPart.LeftFoot => Shoe(outfit.Shoes, build.Limb),
            _ => figure.Weapon.Solid,
        };
    }

    private static Solid Head(Color skin) =>
        new Solid(detail => Sphere(skin, detail == Detail.Crowd ? CoarseSkull : Skull.Radius, Skull.Sides).Cut(detail))
        + Sphere(skin.Darker(0.06f), 0.14f, 6).Scaled(1, 1.15f, 0.6f).OnFace(88, -8).Mirrored().Fine();

    /// <summary>
    /// A lift of 0 keeps the torso beneath garments, which Wrap lifts by 0.025 by default. The
    /// lathe closes the underside: level -1 lies below the outline, so RadiusAt gives the lowest
    /// ring, 0.396 for the Regular build, and the height of -0.06 torsos meets the lower edge of
    /// the wrap.
    /// </summary>
    private static Solid Torso(Build build, Outfit outfit) =>
        build.Wrap(outfit.Top, -0.06f, 1.02f, lift: 0).Faded(outfit.Top.Darker(0.18f), build.Torso * 0.7f, 0)
        + Lathe(outfit.Trousers ?? outfit.Top, 12, (0, -0.22f), (build.RadiusAt(-1), -0.06f * build.Torso))
            .Scaled(1, 1, Build.Flatness)
            .Fine();

    /// <summary>
    /// Hangs from the origin down to -length, the rest direction that Poser.Limb swings and
    /// stretches. The profile carries on above the root as a cap, which fills the gap when the
    /// joint bends.
    /// </summary>
    private static Solid Limb(Color color, float root, float tip, float length) =>
        new(detail =>
            (
                detail == Detail.Crowd
                    ? Lathe(
                        color,
                        CrowdLimbSides,
                        (tip * 1.2f, -length - tip * 0.3f),
                        (root * 1.2f, 0),
                        (0, root * 0.8f)
                    )
                    : Lathe(
                        color,
                        LimbSides,
                        (tip, -length),
                        (root, 0),
                        (root * 0.87f, root * 0.45f),
                        (root * 0.5f, root * 0.78f),
                        (0, root * 0.9f)
                    )
            ).Cut(detail)
        );

    /// <summary>
    /// The smaller ball sits toward -x, the inner side of a right hand; the left hand gets it on
    /// its own inner side by being flipped.
    /// </summary>
    private static Solid Hand(Color color, float radius) =>
        Sphere(color, radius, 7)
        + Sphere(color, radius * 0.45f, 5).At(-radius * 0.62f, radius * 0.45f, radius * 0.25f).Fine();

    /// <summary>
    /// The top radius of 0.46 bellies is a little more than the 0.42 by which Poser sets each hip
    /// off centre, so the thighs overlap in the middle and leave no gap.
    /// </summary>
    private static Solid Leg(Color color, Build build) =>
        Lathe(color, LimbSides, (build.Limb * 1.05f, Poser.AnkleHeight - build.Legs), (build.Belly * 0.46f, 0));

    /// <summary>A rounded shoe, or in a crowd a block that narrows toward the instep.</summary>
    private static Solid Shoe(Color color, float limb) =>
        Dome(color, 1, 9)
            .Turned(y: 180)
            .Scaled(limb + 0.08f, limb + 0.17f, limb + 0.22f)
            .Sparer(
                Taper(color, (2, 2), (1.3f, 1.1f), 1, shiftZ: -0.3f)
                    .At(0, 0.5f, 0)
                    .Scaled(limb + 0.08f, (limb + 0.17f) * 0.8f, limb + 0.22f)
            )
            .At(0, -Poser.AnkleHeight, 0.11f)
        + Cylinder(color.Darker(0.4f), 1, 0.06f, 9)
            .Turned(y: 180)
            .Scaled(limb + 0.09f, 1, limb + 0.23f)
            .At(0, 0.03f - Poser.AnkleHeight, 0.11f)
            .Fine();
}
