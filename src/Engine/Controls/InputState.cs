namespace RacketRoad.Engine.Controls;

/// <summary>Where a window or a test feeds input in. The next frame reads it through <see cref="Input"/>.</summary>
public sealed class InputState
{
    private readonly Queue<(Vector2 Position, bool Held)> transitions = [];
    private readonly HashSet<Key> nextKeys = [];
    private Vector2 nextPosition;
    private bool nextHeld;
    private float nextWheel;
    private string nextText = "";

    internal Vector2 Position { get; private set; }

    internal Vector2 PreviousPosition { get; private set; }

    internal bool Held { get; private set; }

    internal bool WasHeld { get; private set; }

    internal float Wheel { get; private set; }

    internal string TypedText { get; private set; } = "";

    internal HashSet<Key> PressedKeys { get; } = [];

    internal HashSet<Key> HeldKeys { get; } = [];

    /// <summary>Reports the pointer. Every press and release gets a frame of its own, however fast they come.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        if (held != nextHeld)
            transitions.Enqueue((position, held));
        (nextPosition, nextHeld) = (position, held);
    }

    public void TurnWheel(float notches) => nextWheel += notches;

    public void Type(string text) => nextText += text;

    /// <summary>Reports a key going down, or repeating.</summary>
    public void PressKey(Key key)
    {
        nextKeys.Add(key);
        HeldKeys.Add(key);
    }

    public void ReleaseKey(Key key) => HeldKeys.Remove(key);

    internal void BeginFrame()
    {
        (PreviousPosition, WasHeld) = (Position, Held);
        (Position, Held) = transitions.TryDequeue(out var transition) ? transition : (nextPosition, nextHeld);
        if (Held && !WasHeld)
            PreviousPosition = Position;

        (Wheel, nextWheel) = (nextWheel, 0);
        (TypedText, nextText) = (nextText, "");
        PressedKeys.Clear();
        foreach (var key in nextKeys)
            PressedKeys.Add(key);
        nextKeys.Clear();
    }
}
