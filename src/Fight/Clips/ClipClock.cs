using RacketRoad.Fight.Ecs.Components.Battle;

namespace RacketRoad.Fight.Clips;

/// <summary>Runs the fight's copy of a unit's clips on the fight's own steps, cue by cue, as an animator would.</summary>
public static class ClipClock
{
    /// <summary>
    /// Moves the clips on by <paramref name="seconds"/> of the fight and appends each cue that they pass, in order.
    /// The clips of an action play in turn; after the last, a loop starts over and anything else holds its end.
    /// Returns false once the last clip has ended and does not loop.
    /// </summary>
    public static bool Advance(ClipPlayComp play, float seconds, List<ClipCue> passed)
    {
        var left = seconds * play.Speed;
        while (play.Part < play.Clips.Length)
        {
            var clip = play.Clips[play.Part];
            if (play.NextMark < clip.Marks.Length)
            {
                var mark = clip.Marks[play.NextMark];
                var needed = mark.Time - play.Elapsed;
                if (needed > left)
                {
                    play.Elapsed += left;
                    return true;
                }
                (left, play.Elapsed) = (left - Math.Max(needed, 0), Math.Max(play.Elapsed, mark.Time));
                play.NextMark++;
                passed.Add(mark.Cue);
                continue;
            }
            var toEnd = clip.Length - play.Elapsed;
            if (toEnd > left)
            {
                play.Elapsed += left;
                return true;
            }
            left -= Math.Max(toEnd, 0);
            (play.Elapsed, play.NextMark) = (0, 0);
            if (play.Part + 1 < play.Clips.Length)
                play.Part++;
            else if (clip.Loops && clip.Length > 0)
                play.Part = 0;
            else
            {
                (play.Part, play.Elapsed) = (play.Clips.Length - 1, clip.Length);
                play.NextMark = clip.Marks.Length;
                return false;
            }
        }
        return false;
    }
}
