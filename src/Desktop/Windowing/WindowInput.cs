/*
 * Polls Raylib on each Feed and replays the result into an InputState: pointer, wheel, keys, then
 * text. Reading keys and characters empties Raylib's queues, so a second Feed in the same frame
 * finds none. Only the last button state and the optional click counter, released by Dispose,
 * carry over between calls.
 */
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace RacketRoad.Desktop.Windowing;

/// <summary>Passes the mouse and the keyboard on to the game.</summary>
internal sealed class WindowInput : IDisposable
{
    /// <summary>
    /// Apart from Backquote, a Key must be named exactly as in KeyboardKey, or Enum.Parse throws
    /// when the class is first used.
    /// </summary>
    private static readonly (Key Game, KeyboardKey Device)[] Keys =
    [
        .. Enum.GetValues<Key>()
            .Select(key => (key, key == Key.Backquote ? KeyboardKey.Grave : Enum.Parse<KeyboardKey>(key.ToString()))),
        (Key.Enter, KeyboardKey.KpEnter),
    ];

    private readonly ClickCounter? clicks = ClickCounter.Open();
    private bool wasHeld;

    /// <param name="picture">Where the game is in the window, in the mouse's units from the top left.</param>
    public void Feed(InputState input, Rect picture)
    {
        var position = ToScreen(Raylib.GetMousePosition(), picture);
        bool held = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        // A click that falls wholly between two polls reads as up in both, so a press is fed here
        // and the next call releases it.
        if (clicks?.TakeWholeClick() == true && !held && !wasHeld && Raylib.IsCursorOnScreen())
            input.SetPointer(position, held: true);
        input.SetPointer(position, wasHeld = held);
        input.TurnWheel(Raylib.GetMouseWheelMoveV().Y);
        FeedKeys(input);
        FeedText(input);
    }

    public void Dispose() => clicks?.Dispose();

    private static Vector2 ToScreen(Vector2 mouse, Rect picture)
    {
        // Mouse (300, 150) over a picture at (100, 0) sized (800, 600) gives (0.25, 0.25), then
        // (0.25, 0.75) of the screen, whose y points up. Positions outside the picture are not
        // clamped.
        var share = (mouse - picture.Min) / picture.Size;
        return new Vector2(share.X, 1 - share.Y) * Screen.Size;
    }

    private static void FeedKeys(InputState input)
    {
        for (var pressed = Raylib.GetKeyPressed(); pressed != 0; pressed = Raylib.GetKeyPressed())
        {
            // No early exit: several device keys may stand for one game key, as both Enters do.
            foreach (var (game, device) in Keys)
            {
                if ((int)device == pressed)
                    input.PressKey(game);
            }
            if (pressed == (int)KeyboardKey.V && IsCommandHeld())
                input.Type(Raylib.GetClipboardText_());
        }
        foreach (var (game, device) in Keys)
        {
            if (Raylib.IsKeyPressedRepeat(device))
                input.PressKey(game);
            else if (Raylib.IsKeyUp(device))
                input.ReleaseKey(game);
        }
    }

    private static void FeedText(InputState input)
    {
        // A character beyond U+FFFF arrives as one number and is typed as a two-char string.
        for (var letter = Raylib.GetCharPressed(); letter != 0; letter = Raylib.GetCharPressed())
            input.Type(char.ConvertFromUtf32(letter));
    }

    private static bool IsCommandHeld() =>
        Raylib.IsKeyDown(KeyboardKey.LeftControl)
        || Raylib.IsKeyDown(KeyboardKey.RightControl)
        || Raylib.IsKeyDown(KeyboardKey.LeftSuper);
}
