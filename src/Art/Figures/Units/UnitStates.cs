using RacketRoad.Art.Figures.Motions;
using static RacketRoad.Engine.Animation.Condition;

namespace RacketRoad.Art.Figures.Units;

/// <summary>The names of a unit's clips, and the state machine that the game's parameters drive through them.</summary>
public static class UnitStates
{
    public const string Idle = "Idle";
    public const string Battle = "battle";
    public const string Run = "run";
    public const string Attack1 = "attack1";
    public const string Attack2 = "attack2";
    public const string Skill1 = "skill1";
    public const string Skill2 = "skill2";
    public const string Taunt = "taunt";
    public const string Dance = "dance";
    public const string Win = "Win";
    public const string Surrender = "Surrender";
    public const string Die = "die";
    public const string Die1 = "die1";
    public const string Die2 = "die2";
    public const string Die3 = "die3";
    public const string Jump = "jump";
    public const string JumpStart = "Jump_Start";
    public const string Catch = "catch";
    public const string Drag = "drag";
    public const string Climb = "Climb";

    private const float Walking = 0.1f;

    /// <summary>The event ids of baked clips, by the name that an animator raises.</summary>
    public static IReadOnlyDictionary<string, int> EventIds { get; } =
        Enum.GetValues<Cue>().ToDictionary(EventName, cue => (int)cue);

    public static string EventName(Cue cue) => $"Animation{cue}";

    public static AnimationClip Raise(this AnimationClip clip, float time, params Cue[] cues) =>
        cues.Aggregate(clip, (cued, cue) => cued.Event(time, EventName(cue)));

    /// <summary>Wires up whichever of the states there are clips for. Idle comes first; Battle is required.</summary>
    public static AnimatorController Fighter(params AnimationClip[] clips)
    {
        var controller = new AnimatorController(clips);
        IEnumerable<string> Present(params string[] states) => states.Intersect(clips.Select(clip => clip.Name));

        foreach (var death in Present(Die, Die1, Die2, Die3))
            controller.FromAny(death, On(death));
        foreach (var win in Present(Win))
            controller.FromAny(win, On("win"));
        foreach (var move in Present(Jump, Catch, Drag))
            controller.FromAny(move, Trigger(move));
        foreach (var move in Present(Jump, JumpStart, Catch, Drag, Climb))
            controller.AtEnd(move, Battle);

        // The view lowers an action's flag at its end event; where nothing does, the action repeats.
        foreach (var action in Present(Dance, Skill1, Skill2, Attack1, Attack2, Taunt))
            controller.FromAny(action, On(action)).Transition(action, Battle, Off(action)).AtEnd(action, action);
        foreach (var run in Present(Run))
            controller
                .Transition(Idle, run, Above(run, Walking))
                .Transition(Battle, run, Above(run, Walking))
                .Transition(run, Battle, Below(run, Walking));
        return controller.Transition(Idle, Battle, On(Battle));
    }

    /// <summary>For a model on show: it idles, and goes back to idling after whatever it is told to play.</summary>
    public static AnimatorController Exhibit(params AnimationClip[] clips)
    {
        var controller = new AnimatorController(clips);
        foreach (var clip in clips.Where(clip => !clip.Loop))
            controller.AtEnd(clip.Name, Idle);
        return controller;
    }
}
