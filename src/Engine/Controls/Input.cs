namespace RacketRoad.Engine.Controls;

/// <summary>What the player does in this frame. The mouse is the finger; places are in <see cref="Screen"/> pixels.</summary>
public static class Input
{
    public static Vector2 PointerPosition => State.Position;

    public static Vector2 PointerDelta => State.Position - State.PreviousPosition;

    public static bool PointerPressed => State.Held && !State.WasHeld;

    /// <summary>True from the frame of the press; already false in the frame of the release.</summary>
    public static bool PointerHeld => State.Held;

    public static bool PointerReleased => !State.Held && State.WasHeld;

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel => State.Wheel;

    public static string TypedText => State.TypedText;

    private static InputState State => Runtime.Current.Controls;

    public static bool IsPressed(Key key) => State.PressedKeys.Contains(key);

    public static bool IsHeld(Key key) => State.HeldKeys.Contains(key);
}
