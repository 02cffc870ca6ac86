/*
 * Turns a figure's motions into clips twice over: once with a key for each bone and frame, to be
 * baked, and once with only length, looping and events, for the controllers. All the work happens
 * in the constructor, so a Repertoire is complete once made, and Character keeps one for all
 * copies of a figure.
 */
using RacketRoad.Art.Figures.Motions;
using RacketRoad.Art.Figures.Rig;
using static RacketRoad.Art.Figures.Units.UnitStates;

namespace RacketRoad.Art.Figures.Units;

/// <summary>All of one figure's clips, baked for the graphics card, and the controllers that play them.</summary>
public sealed class Repertoire
{
    public Repertoire(string name, Figure figure)
    {
        // Held as an array because the motions are walked twice, and a lazy sequence would make
        // them anew each time.
        var motions = MotionsOf(figure).ToArray();
        // Timed is called afresh here because Posed writes its keys into the clip it is given; the
        // later clips stay free of them.
        var posed = motions.Select(entry => Posed(Timed(entry.Name, entry.Motion), entry.Motion, figure.Poser));
        Animation = SkinBaker.Bake(name, Body.SkeletonOf(figure), posed, EventIds);

        // Once the poses are baked, an animator needs only each clip's length and events.
        AnimationClip[] clips = [.. motions.Select(entry => Timed(entry.Name, entry.Motion))];
        // ToDictionary throws on a repeated key, so a figure's extras must not reuse a name from
        // the list below.
        Clips = clips.ToDictionary(clip => clip.Name);
        Fighting = Fighter(clips);
        OnShow = Exhibit(clips);
    }

    public BakedSkinAnimation Animation { get; }
    public AnimatorController Fighting { get; }
    public AnimatorController OnShow { get; }

    /// <summary>Every clip by its name, for controllers of the figure's own.</summary>
    public IReadOnlyDictionary<string, AnimationClip> Clips { get; }

    /// <summary>
    /// Idle must stay first, as the Fighter controller expects, and extras go at the end. Jump and
    /// JumpStart share a motion but differ in the controller: only Jump has a trigger.
    /// </summary>
    private static IEnumerable<(string Name, Motion Motion)> MotionsOf(Figure figure)
    {
        var (stance, rest, ready) = (figure.Stance, figure.Stance.AtEase, figure.Stance.Ready);
        return
        [
            (Idle, Gestures.Idle(rest)),
            (Battle, Gestures.OnGuard(ready)),
            (Run, figure.Run(ready)),
            (Attack1, stance.Attack(ready)),
            (Attack2, (figure.Attack2 ?? stance.Attack2)(ready)),
            (Skill1, figure.Skill(ready)),
            (Skill2, figure.Skill2(ready)),
            (Taunt, Gestures.Taunt(ready)),
            (Dance, Gestures.Dance(rest)),
            (Win, figure.Cheer(rest)),
            (Surrender, Gestures.Surrender(rest)),
            (Die, Gestures.FallBack(ready)),
            (Die1, Gestures.BlownAway(ready)),
            (Die2, Gestures.SpunDown(ready)),
            (Die3, Gestures.FallFlat(ready)),
            (Jump, Gestures.Jump(ready)),
            (JumpStart, Gestures.Jump(ready)),
            (Catch, Gestures.Catch(ready)),
            (Drag, Gestures.Drag(ready)),
            (Climb, Gestures.Climb(ready)),
            .. figure.Extras.Select(extra => (extra.Name, extra.Motion(ready))),
        ];
    }

    /// <summary>
    /// Starts from a bare clip and adds one event per cue; a motion without cues keeps the bare
    /// clip.
    /// </summary>
    private static AnimationClip Timed(string name, Motion motion) =>
        motion.Cues.Aggregate(
            new AnimationClip(name, motion.Length, motion.Loops),
            (clip, cue) => clip.Raise(cue.Time, cue.Cue)
        );

    /// <summary>Keys every bone on exactly the frames that the baker samples, so no Euler angle is ever interpolated.</summary>
    private static AnimationClip Posed(AnimationClip clip, Motion motion, Poser poser)
    {
        // Solved once per frame and stored, since the loop below reads every frame three times for
        // each bone.
        var frames = SkinBaker
            .FrameTimes(clip)
            .Select(time => (Time: time, Joints: poser.Solve(motion.PostureAt(time))))
            .ToArray();
        foreach (var part in Enum.GetValues<BodyPart>())
        {
            // Joints are indexed by the number of the BodyPart, so the poser must return them in
            // the enum's order.
            Keyframe[] Keys(Func<Pose, Vector3> value) =>
                Array.ConvertAll(frames, frame => new Keyframe(frame.Time, value(frame.Joints[(int)part])));
            // The enum member's name is the bone's name, which is also how Character finds the
            // hand and chest joints.
            var bone = part.ToString();
            clip.Place(bone, Keys(joint => joint.Position))
                .Face(bone, Keys(joint => joint.Rotation.ToEuler()))
                .Scale(bone, Keys(joint => joint.Scale));
        }
        return clip;
    }
}
