/*
 * Solve places the chest first, because the neck, shoulders and hips are carried along by it, then
 * works out elbows and legs from where the hands and feet must be. Every joint is in figure space
 * and not relative to a parent, so Look and Aim are not added to Lean. Tumble, Shift and Shrunk
 * come last, in one pass over the finished joints. PlaceArm and PlaceLeg write to neighbouring
 * indices, so BodyPart must keep arm, forearm, hand and leg, foot in sequence.
 */
using RacketRoad.Art.Figures.Wardrobe;

namespace RacketRoad.Art.Figures.Rig;

/// <summary>Turns a <see cref="Posture"/> into the place of every bone of one build holding one weapon.</summary>
public sealed class Poser(Build build, Vector3? foregrip)
{
    /// <summary>
    /// Body's shoe reaches exactly this far below the ankle joint, which puts its sole at y = 0
    /// when the foot is planted.
    /// </summary>
    public const float AnkleHeight = 0.14f;

    // A bone cannot be scaled to nothing: its matrix must stay invertible.
    private const float Vanished = 0.001f;
    private const float HatSpinPerUnit = -35;
    private const float ToeOut = 12;
    private static readonly Vector3 Mirror = new(-1, 1, 1);

    public static int BoneCount { get; } = Enum.GetValues<BodyPart>().Length;

    /// <summary>The joints, indexed by <see cref="BodyPart"/>.</summary>
    public Pose[] Solve(in Posture pose)
    {
        var joints = new Pose[BoneCount];
        // Narrows as the torso grows, to roughly keep its volume: a Stretch of 0.08 gives 0.96 ×
        // 1.08 × 0.96, about 0.995.
        var girth = 1 - pose.Stretch / 2;
        var chest = new Pose(
            new Vector3(0, build.Legs, 0) + pose.Hips,
            Rotations.Euler(pose.Lean),
            new Vector3(girth, 1 + pose.Stretch, girth)
        );
        joints[(int)BodyPart.Chest] = chest;
        PlaceHead(joints, chest, pose);
        PlaceArms(joints, chest, pose);
        PlaceLeg(joints, BodyPart.RightLeg, 1, chest, pose.RightFoot);
        PlaceLeg(joints, BodyPart.LeftLeg, -1, chest, pose.LeftFoot);

        var (pivot, tumble) = (new Vector3(0, build.Legs, 0), Rotations.Euler(pose.Tumble));
        var size = Math.Max(Vanished, 1 - pose.Shrunk);
        // Rewrites the joints in place, so it must run once and after all of them are set. The
        // pivot is the standing hip height, whatever pose.Hips says.
        foreach (ref var joint in joints.AsSpan())
            joint = new Pose(
                pivot + pose.Shift + Vector3.Transform(joint.Position - pivot, tumble) * size,
                tumble * joint.Rotation,
                joint.Scale * size
            );
        return joints;
    }

    private void PlaceHead(Pose[] joints, Pose chest, in Posture pose)
    {
        var neck = new Pose(
            Carry(chest, new Vector3(0, build.Torso, 0)),
            Rotations.Euler(pose.Look),
            new Vector3(build.HeadScale)
        );
        // Carried by the neck, so the head swings about the top of the torso when Look turns it,
        // and HeadScale shortens the neck too, as Build.HeadHeight expects.
        var head = neck with { Position = Carry(neck, new Vector3(0, Skull.Neck, 0.05f)) };
        joints[(int)BodyPart.Head] = head;
        joints[(int)BodyPart.Hat] = new Pose(
            Carry(head, pose.Hat),
            head.Rotation * Rotations.Euler(pose.Hat.Length() * HatSpinPerUnit, 0, 0),
            head.Scale
        );
    }

    private void PlaceArms(Pose[] joints, Pose chest, in Posture pose)
    {
        var right = new Pose(Carry(chest, Reach(pose.Right)), Rotations.Euler(pose.Aim), Vector3.One);
        // Negating Mirror gives (1, -1, -1), which keeps the pitch and reverses yaw and roll, as a
        // reflection in x requires.
        var left = new Pose(
            Carry(chest, Reach(pose.Left) * Mirror),
            Rotations.Euler(pose.LeftAim * -Mirror),
            Vector3.One
        );
        // The grip point is carried by the right hand, so the left follows the weapon's aim. Only
        // its position blends; its angle remains LeftAim.
        if (foregrip is { } grip)
            left = left with { Position = Vector3.Lerp(left.Position, Carry(right, grip), pose.Grip) };
        joints[(int)BodyPart.Weapon] = right with { Scale = new Vector3(Math.Max(Vanished, 1 - pose.Thrown)) };
        PlaceArm(joints, BodyPart.RightArm, 1, chest, right);
        PlaceArm(joints, BodyPart.LeftArm, -1, chest, left);
    }

    private Vector3 Reach(Vector3 hand)
    {
        // Within the shoulders x is a share of their width; beyond them, of the arm's length.
        var outward = Math.Max(0, hand.X - 1);
        var belly = Math.Max(build.Belly, build.Chest);
        // For the Regular build x = 1.45 gives 0.532 + 0.45 × 0.4675, about 0.74. A belly wider
        // than the chest pushes the hands further out and forward to clear it.
        return new Vector3(
            (hand.X - outward) * build.Shoulder.X
                + outward * (build.ArmLength * 0.55f + Math.Max(0, build.Belly - build.Chest) * 2),
            build.Shoulder.Y + hand.Y * build.ArmLength,
            hand.Z * (0.55f + belly * 0.8f)
        );
    }

    private void PlaceArm(Pose[] joints, BodyPart arm, int side, Pose chest, Pose hand)
    {
        var shoulder = Carry(chest, build.Shoulder * new Vector3(side, 1, 1));
        var span = hand.Position - shoulder;
        var half = build.ArmLength / 2;
        // Both halves are equally long, so the elbow lies off the midpoint of the span: with
        // halves of 0.425 and a hand 0.6 away, by about 0.30. Beyond arm's length this is 0 and
        // Limb stretches the straight arm.
        var slack = MathF.Sqrt(Math.Max(0, half * half - span.LengthSquared() / 4));
        var outward = Vector3.Transform(new Vector3(side, -0.5f, -0.6f), chest.Rotation);
        // Takes the outward, downward and backward hint and removes its part along the span,
        // leaving a direction at right angles to it.
        var bend = Vector3.Normalize(outward - span * Vector3.Dot(outward, span) / span.LengthSquared());
        var elbow = shoulder + span / 2 + bend * slack;
        joints[(int)arm] = Limb(shoulder, elbow, half);
        joints[(int)arm + 1] = Limb(elbow, hand.Position, half);
        joints[(int)arm + 2] = hand;
    }

    private void PlaceLeg(Pose[] joints, BodyPart leg, int side, Pose chest, Vector3 step)
    {
        var hip = Carry(chest, new Vector3(side * build.Belly * 0.42f, 0.05f, 0));
        // Does not pass through the chest, so the feet stay planted while the hips move or lean.
        var ankle = new Vector3(side * (build.HipSpread + 0.05f), AnkleHeight, 0) + step;
        // A lifted foot tilts by its height: 0.25 up and in front gives -17.5 degrees, 0.12 up and
        // behind gives 16.8 the other way.
        var toeDown = step.Y * (step.Z > 0 ? -70 : 140);
        joints[(int)leg] = Limb(hip, ankle, build.Legs - AnkleHeight);
        joints[(int)leg + 1] = new Pose(ankle, Rotations.Euler(toeDown, side * ToeOut, 0), Vector3.One);
    }

    /// <summary>A limb is modelled hanging down from its root; this swings and stretches it to reach a point.</summary>
    private static Pose Limb(Vector3 root, Vector3 tip, float length)
    {
        var span = tip - root;
        // Cross product and length plus dot product form twice the half-angle turn from straight
        // down to the span. The tiny term keeps a span pointing straight up from normalising a
        // zero quaternion into NaN.
        var swing = new Quaternion(Vector3.Cross(-Vector3.UnitY, span), span.Length() - span.Y + 1e-5f);
        return new Pose(root, Quaternion.Normalize(swing), new Vector3(1, span.Length() / length, 1));
    }

    private static Vector3 Carry(Pose joint, Vector3 local) =>
        joint.Position + joint.Rotation.Rotate(local * joint.Scale);
}
