using System.Text;

namespace RacketRoad.Engine.Widgets;

/// <summary>
/// A field that takes typing in any script once it is tapped, until Enter, Escape or a press elsewhere.
/// Typing goes in at the caret, which a tap places and the arrows, Home and End move.
/// </summary>
/// <param name="label">Shows the text.</param>
/// <param name="placeholder">Shown while there is no text.</param>
/// <param name="caret">A child of the label.</param>
public sealed class TextInput(Label label, Label placeholder, RectNode caret) : Widget, IClickHandler
{
    private const float BlinkSeconds = 1;

    /// <summary>In whole characters from the start.</summary>
    private int caretIndex;

    public event Action<string>? Changed;

    /// <summary>The field lost the keyboard, in whatever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>Whether some field has the keyboard, so that keys should not steer the game.</summary>
    public static bool IsTyping => Runtime.Get<Keyboard>().Owner is not null;

    public Label Placeholder => placeholder;

    /// <summary>In whole characters; 0 is no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool DigitsOnly { get; set; }

    public bool Interactable { get; set; } = true;

    public bool IsFocused => Runtime.Get<Keyboard>().Owner == this;

    /// <summary>Setting it from code puts the caret at the end.</summary>
    public string Text
    {
        get => label.Text;
        set
        {
            Replace(value);
            caretIndex = Runes(Text);
        }
    }

    /// <summary>Where typing goes in, in whole characters from the start.</summary>
    public int CaretPosition
    {
        get => caretIndex;
        set => caretIndex = Math.Clamp(value, 0, Runes(Text));
    }

    /// <summary>Takes the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (IsFocused)
            return;
        Runtime.Get<Keyboard>().Owner?.Blur();
        Runtime.Get<Keyboard>().Owner = this;
        caretIndex = Runes(Text);
    }

    public void Blur()
    {
        if (!IsFocused)
            return;
        ReleaseKeyboard();
        EditEnded?.Invoke(Text);
    }

    public void ClearListeners() => (Changed, EditEnded, Submitted) = (null, null, null);

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!Interactable)
            return;
        Focus();
        // The label shows one letter per character, so a letter's index is the caret's.
        CaretPosition = label.CaretIndexAt(label.Node.ScreenToLocal(pointer.Position));
    }

    protected override void OnAttach() => caret.SetActive(false);

    protected override void OnDisable()
    {
        if (IsFocused)
            ReleaseKeyboard();
    }

    protected override void Update()
    {
        if (!IsFocused)
            return;

        Edit();
        caret.SetActive(Time.Real % BlinkSeconds < BlinkSeconds / 2);
        caret.LocalPosition = label.CaretPoint(caretIndex).WithZ(0);

        var pressedElsewhere = Input.PointerPressed && !Node.Contains(Input.PointerPosition);
        if (pressedElsewhere || Input.IsPressed(Key.Escape) || Input.IsPressed(Key.Enter))
            Blur();
        if (Input.IsPressed(Key.Enter))
            Submitted?.Invoke(Text);
    }

    private void Edit()
    {
        if (Input.TypedText.Length > 0)
            Insert(Input.TypedText);
        if (Input.IsPressed(Key.Backspace) && caretIndex > 0)
            Cut(--caretIndex);
        if (Input.IsPressed(Key.Delete) && caretIndex < Runes(Text))
            Cut(caretIndex);
        if (Input.IsPressed(Key.Left))
            CaretPosition--;
        if (Input.IsPressed(Key.Right))
            CaretPosition++;
        if (Input.IsPressed(Key.Home))
            CaretPosition = 0;
        if (Input.IsPressed(Key.End))
            CaretPosition = Runes(Text);
    }

    /// <summary>Puts what was typed in at the caret, as much of it as the field takes, and moves the caret past it.</summary>
    private void Insert(string typed)
    {
        var room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - Runes(Text)) : int.MaxValue;
        var accepted = string.Concat(typed.EnumerateRunes().Where(Allows).Take(room));
        if (accepted.Length == 0)
            return;
        var at = CharIndex(Text, caretIndex);
        Replace(Text.Insert(at, accepted));
        // A listener to Changed may have rewritten the text.
        caretIndex = Math.Min(caretIndex + Runes(accepted), Runes(Text));
    }

    /// <summary>Takes out the character at <paramref name="index"/> (in whole characters).</summary>
    private void Cut(int index)
    {
        var at = CharIndex(Text, index);
        Replace(Text.Remove(at, Rune.GetRuneAt(Text, at).Utf16SequenceLength));
    }

    private void Replace(string value)
    {
        var accepted = Accept(value);
        if (accepted == label.Text)
            return;
        label.Text = accepted;
        placeholder.Enabled = accepted.Length == 0;
        caretIndex = Math.Min(caretIndex, Runes(accepted));
        Changed?.Invoke(accepted);
    }

    private bool Allows(Rune rune) => DigitsOnly ? rune.Value is >= '0' and <= '9' : !Rune.IsControl(rune);

    private string Accept(string text) =>
        string.Concat(text.EnumerateRunes().Where(Allows).Take(CharacterLimit > 0 ? CharacterLimit : int.MaxValue));

    private static int Runes(string text) => text.EnumerateRunes().Count();

    private static int CharIndex(string text, int runes)
    {
        var at = 0;
        for (var i = 0; i < runes && at < text.Length; i++)
            at += Rune.GetRuneAt(text, at).Utf16SequenceLength;
        return at;
    }

    private void ReleaseKeyboard()
    {
        Runtime.Get<Keyboard>().Owner = null;
        caret.SetActive(false);
    }

    private sealed class Keyboard
    {
        public TextInput? Owner { get; set; }
    }
}
