namespace RacketRoad.Engine.Controls;

/// <summary>The keys that the game tells apart. Text arrives separately, as <see cref="Input.TypedText"/>.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backquote,
    Q,
    W,
    E,
    A,
    S,
    D,
}
