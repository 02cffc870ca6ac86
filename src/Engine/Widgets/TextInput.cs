using System.Text;

namespace RacketRoad.Engine.Widgets;

/// <summary>A field that takes typing in any script once it is tapped, until Enter, Escape or a press elsewhere.</summary>
/// <param name="label">Shows the text.</param>
/// <param name="placeholder">Shown while there is no text.</param>
/// <param name="caret">A child of the label.</param>
public sealed class TextInput(Label label, Label placeholder, RectNode caret) : Widget, IClickHandler
{
    private const float BlinkSeconds = 1;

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

    public string Text
    {
        get => label.Text;
        set
        {
            var accepted = Accept(value);
            if (accepted == label.Text)
                return;
            label.Text = accepted;
            placeholder.Enabled = accepted.Length == 0;
            Changed?.Invoke(accepted);
        }
    }

    public void Focus()
    {
        if (IsFocused)
            return;
        Runtime.Get<Keyboard>().Owner?.Blur();
        Runtime.Get<Keyboard>().Owner = this;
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
        if (Interactable)
            Focus();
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
        caret.LocalPosition = label.EndOfText().WithZ(0);

        var pressedElsewhere = Input.PointerPressed && !Node.Contains(Input.PointerPosition);
        if (pressedElsewhere || Input.IsPressed(Key.Escape) || Input.IsPressed(Key.Enter))
            Blur();
        if (Input.IsPressed(Key.Enter))
            Submitted?.Invoke(Text);
    }

    private void Edit()
    {
        if (Input.TypedText.Length > 0)
            Text += Input.TypedText;
        if (!Input.IsPressed(Key.Backspace))
            return;
        Rune.DecodeLastFromUtf16(Text, out _, out var length);
        Text = Text[..^length];
    }

    private string Accept(string text) =>
        string.Concat(
            text.EnumerateRunes()
                .Where(rune => DigitsOnly ? rune.Value is >= '0' and <= '9' : !Rune.IsControl(rune))
                .Take(CharacterLimit > 0 ? CharacterLimit : int.MaxValue)
        );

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
