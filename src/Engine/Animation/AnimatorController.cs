namespace RacketRoad.Engine.Animation;

/// <summary>
/// A state machine of clips, shared by any number of <see cref="Animator"/>s. The first state is the default.
/// Add the states before their transitions, which are tried in the order given and declare their own parameters.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = [];

    /// <summary>Starts with one state per clip, named after it.</summary>
    public AnimatorController(params IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
            State(clip.Name, clip);
    }

    /// <summary>Seconds over which nodes ease into a state reached by a transition. Skins switch at once.</summary>
    public float Fade { get; init; } = 0.1f;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IEnumerable<string> StateNames => States.Select(state => state.Name);

    internal List<AnimatorState> States { get; } = [];
    internal List<AnimatorTransition> AnyState { get; } = [];

    public AnimatorController State(string name, AnimationClip clip, float speed = 1)
    {
        States.Add(new AnimatorState(name, clip, speed));
        return this;
    }

    /// <summary>Declares a parameter that no transition reads.</summary>
    public AnimatorController Parameter(string name, ParameterType type)
    {
        Declare(name, type);
        return this;
    }

    /// <summary>Leaves a state as soon as all the conditions hold.</summary>
    public AnimatorController Transition(string from, string to, params Condition[] conditions) =>
        Connect(Named(from).Transitions, to, conditions, atEnd: false);

    /// <summary>Leaves a state at the end of its clip, if all the conditions hold.</summary>
    public AnimatorController AtEnd(string from, string to, params Condition[] conditions) =>
        Connect(Named(from).Transitions, to, conditions, atEnd: true);

    /// <summary>
    /// Enters a state from any other. These come before a state's own transitions, and one that holds
    /// outranks those added after it: add dying first.
    /// </summary>
    public AnimatorController FromAny(string to, params Condition[] conditions) =>
        Connect(AnyState, to, conditions, atEnd: false);

    /// <summary>The clip of the state of that name and the speed that it plays at, if there is one.</summary>
    public (AnimationClip Clip, float Speed)? ClipOf(string state) =>
        Find(Animator.Hash(state)) is { } found ? (found.Clip, found.Speed) : null;

    internal AnimatorState? Find(int hash)
    {
        foreach (var state in States)
        {
            if (state.Hash == hash)
                return state;
        }
        return null;
    }

    internal int SlotOf(int hash)
    {
        for (var slot = 0; slot < parameters.Count; slot++)
        {
            if (parameters[slot].NameHash == hash)
                return slot;
        }
        return -1;
    }

    private AnimatorState Named(string name) =>
        Find(Animator.Hash(name)) ?? throw new ArgumentException($"The controller has no state \"{name}\".");

    private int Declare(string name, ParameterType type)
    {
        var hash = Animator.Hash(name);
        if (SlotOf(hash) < 0)
            parameters.Add(new AnimatorParameter(name, hash, type));
        return SlotOf(hash);
    }

    private AnimatorController Connect(List<AnimatorTransition> list, string to, Condition[] conditions, bool atEnd)
    {
        var tests = conditions.Select(condition => (Declare(condition.Parameter, condition.Type), condition));
        list.Add(new AnimatorTransition(Named(to), [.. tests], atEnd));
        return this;
    }
}

internal sealed class AnimatorState(string name, AnimationClip clip, float speed)
{
    public string Name => name;
    public int Hash { get; } = Animator.Hash(name);
    public AnimationClip Clip => clip;
    public float Speed => speed;
    public List<AnimatorTransition> Transitions { get; } = [];
}

internal sealed record AnimatorTransition(AnimatorState To, (int Slot, Condition Condition)[] Tests, bool AtEnd)
{
    public bool Holds(float[] values)
    {
        foreach (var (slot, condition) in Tests)
        {
            if (values[slot] < condition.Min || values[slot] > condition.Max)
                return false;
        }
        return true;
    }

    /// <summary>Clears the triggers that it reads, and tells whether there were any.</summary>
    public bool UseTriggers(float[] values)
    {
        var used = false;
        foreach (var (slot, condition) in Tests)
        {
            if (condition.Type != ParameterType.Trigger)
                continue;
            values[slot] = 0;
            used = true;
        }
        return used;
    }
}
