/*
 * Keeps a string, a caret and a focus flag, and turns each frame's keys and typed characters into
 * edits. ActivateInputField starts an edit and remembers the text; Type then applies input until
 * EndEdit closes it, on Enter, Esc, deselection or disabling. Edits and assignments alike end in
 * SetText, which applies the limit, keeps the caret in range, refreshes the label and placeholder,
 * and raises OnValueChanged if asked. The content type filters only what is typed, not text set
 * from code.
 */
using System.Text;

namespace Blackline.Engine.UI;

/// <summary>
/// A one-line text entry. A click or Enter focuses it; typed characters (fed by the host through the UI input)
/// go in at the caret; Enter ends the edit, Esc ends it and restores the text it had when focused.
/// </summary>
public class InputField : Selectable
{
    public enum InputContentType
    {
        Standard,
        IntegerNumber,
        DecimalNumber,
        Alphanumeric,
        Name,
    }

    private string _text = string.Empty;
    private int _characterLimit;

    /// <summary>
    /// Taken when focus begins and put back by EndEdit when the edit is cancelled.
    /// </summary>
    [NonSerialized]
    private string _original = string.Empty;

    /// <summary>
    /// Insert can briefly set this past the end of the old text, so read it through CaretPosition,
    /// which limits it.
    /// </summary>
    [NonSerialized]
    private int _caret;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; }

    /// <summary>
    /// Blocks typing, Backspace and Delete; the caret keys, Enter, Esc and setting Text still work.
    /// </summary>
    public bool ReadOnly { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            // Shortening goes through Text, so it notifies: limit 3 turns "hello" into "hel". A
            // negative limit has become 0, no limit.
            if (_characterLimit > 0 && _text.Length > _characterLimit)
            {
                Text = _text[.._characterLimit];
            }
        }
    }

    /// <summary>The text; setting it applies the limit and notifies on change.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>
    /// Raised after the label is refreshed, and only when the text differs from before.
    /// </summary>
    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>When editing ends: Enter, Esc, or focus moving elsewhere.</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    [field: NonSerialized]
    public bool IsFocused { get; private set; }

    /// <summary>Caret index into <see cref="Text"/> (0 = before the first character).</summary>
    public int CaretPosition
    {
        get => Math.Min(_caret, _text.Length);
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>True while the caret blinks on (half a second on, half off, in real time).</summary>
    public bool CaretVisible => IsFocused && (World.Time.UnscaledTimeAsDouble - FocusTime) % 1.0 < 0.5;

    /// <summary>
    /// Start of the blink cycle, so the caret is visible as soon as the field gains focus.
    /// </summary>
    [field: NonSerialized]
    private double FocusTime { get; set; }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field and puts the caret at the end.</summary>
    public void ActivateInputField()
    {
        // A second activation must stop here, or it would overwrite the remembered text and Esc
        // would restore a half-finished edit.
        if (IsFocused || !IsInteractable() || !IsActiveAndEnabled)
        {
            return;
        }

        var ui = World.GetSystem<UiSystem>();
        ui.SetSelected(this);
        ui.Focus(this);
        // Until this is set, EndEdit returns at once, so a deselection of this field during the
        // calls above raises no OnEndEdit.
        IsFocused = true;
        _original = _text;
        _caret = _text.Length;
        FocusTime = World.Time.UnscaledTimeAsDouble;
    }

    public void DeactivateInputField() => EndEdit(cancelled: false);

    internal override void Click() => ActivateInputField();

    internal override void Submit() => ActivateInputField();

    internal override void Deselected() => EndEdit(cancelled: false);

    /// <summary>Applies one frame of typing while focused; returns the keys it used.</summary>
    internal UiKeys Type(string? typed, UiKeys keys)
    {
        if (!IsFocused)
        {
            return UiKeys.None;
        }

        // Esc comes before everything else, so text typed in the same frame is dropped.
        if ((keys & UiKeys.Cancel) != 0)
        {
            EndEdit(cancelled: true);
            return keys;
        }

        if (!ReadOnly)
        {
            if ((keys & UiKeys.Backspace) != 0 && CaretPosition > 0)
            {
                var at = CaretPosition;
                // The caret moves before the text changes, so listeners see both in step: "abc"
                // with caret 2 becomes "ac" with caret 1.
                _caret = at - 1;
                SetText(_text.Remove(at - 1, 1), notify: true);
            }

            if ((keys & UiKeys.Delete) != 0 && CaretPosition < _text.Length)
            {
                SetText(_text.Remove(CaretPosition, 1), notify: true);
            }

            if (!string.IsNullOrEmpty(typed))
            {
                Insert(typed);
            }
        }

        if ((keys & UiKeys.Left) != 0)
        {
            CaretPosition--;
        }

        if ((keys & UiKeys.Right) != 0)
        {
            CaretPosition++;
        }

        if ((keys & UiKeys.Home) != 0)
        {
            CaretPosition = 0;
        }

        if ((keys & UiKeys.End) != 0)
        {
            CaretPosition = _text.Length;
        }

        // Enter is handled last, so characters typed in the same frame are part of the text
        // OnEndEdit receives.
        if ((keys & UiKeys.Submit) != 0)
        {
            EndEdit(cancelled: false);
        }

        return keys;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Assigning the label or placeholder does not refresh them, so they are brought up to date
        // here.
        ShowText();
    }

    protected override void OnDisable()
    {
        // Ends the edit before the base class unregisters the widget from the UI system.
        EndEdit(cancelled: false);
        base.OnDisable();
    }

    private void Insert(string typed)
    {
        var text = new StringBuilder(_text);
        var caret = CaretPosition;
        foreach (var c in typed)
        {
            // Stops here rather than leaving the cut to SetText, which would drop the tail: with
            // limit 5, "xy" typed before "abcd" gives "xabcd", not "xyabc".
            if (_characterLimit > 0 && text.Length >= _characterLimit)
            {
                break;
            }

            // Checks against the text built so far, so "1.2.3" typed at once into an empty decimal
            // field gives "1.23".
            var accepted = Validate(text, caret, c);
            if (accepted != '\0')
            {
                text.Insert(caret++, accepted);
            }
        }

        _caret = caret;
        // One call for the whole batch, so listeners hear of it once, or not at all if every
        // character was refused.
        SetText(text.ToString(), notify: true);
    }

    /// <summary>The character to insert at <paramref name="caret"/>, or '\0' to refuse it.</summary>
    private char Validate(StringBuilder text, int caret, char c)
    {
        if (char.IsControl(c))
        {
            return '\0';
        }

        switch (ContentType)
        {
            case InputContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && caret == 0 && !Contains(text, '-')) ? c : '\0';
            case InputContentType.DecimalNumber:
                // Partial entries such as "-" or "." can be the text, so readers must not assume
                // that it parses.
                return char.IsAsciiDigit(c) || (c == '-' && caret == 0 && !Contains(text, '-')) || (c == '.' && !Contains(text, '.')) ? c : '\0';
            case InputContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c) ? c : '\0';
            case InputContentType.Name:
                if (c == ' ')
                {
                    // Refuses a space at the start or straight after another space.
                    return caret > 0 && text[caret - 1] != ' ' ? c : '\0';
                }

                if (!char.IsLetter(c) && c != '\'' && c != '-')
                {
                    return '\0';
                }

                // Capitalises the start of each word: "anna lee" becomes "Anna Lee". A letter
                // after a hyphen stays as typed.
                return caret == 0 || text[caret - 1] == ' ' ? char.ToUpperInvariant(c) : c;
            default:
                return c;
        }
    }

    private static bool Contains(StringBuilder text, char c)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == c)
            {
                return true;
            }
        }

        return false;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= string.Empty;
        // The cut comes before the comparison, so with limit 3, setting "abcd" over "abc" is no
        // change.
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            value = value[.._characterLimit];
        }

        if (value == _text)
        {
            return;
        }

        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        ShowText();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    private void EndEdit(bool cancelled)
    {
        if (!IsFocused)
        {
            return;
        }

        // Cleared first, so a nested call from Unfocus or a listener returns at the guard and
        // OnEndEdit is raised once per edit.
        IsFocused = false;
        World.FindSystem<UiSystem>()?.Unfocus(this);
        if (cancelled)
        {
            // Restoring notifies only if the text had changed; OnEndEdit then receives the
            // restored text.
            SetText(_original, notify: true);
        }

        OnEndEdit.Invoke(_text);
    }

    private void ShowText()
    {
        if (TextComponent is not null)
        {
            TextComponent.Value = _text;
        }

        if (Placeholder is not null)
        {
            Placeholder.Enabled = _text.Length == 0;
        }
    }
}
