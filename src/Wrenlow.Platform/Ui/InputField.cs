using System.Text;
using Wrenlow.Platform.Input;

namespace Wrenlow.Platform.Ui;

/// <summary>
/// A one-line text box: a click focuses it, typed (or pasted) characters go in, Backspace takes the
/// last one out, Enter or a click elsewhere ends the edit. Its <see cref="Text"/> widget shows the
/// content (or the placeholder while empty).
/// </summary>
public sealed class InputField : Selectable
{
    string _value = "";

    public Text? TextComponent { get; set; }

    string _placeholder = "";

    /// <summary>Shown while the box is empty (a new one shows at once).</summary>
    public string Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            if (_value.Length == 0) ShowValue();
        }
    }

    /// <summary>How faint the placeholder is drawn, as a share of the text's own opacity, so it never reads as typed text.</summary>
    public float PlaceholderOpacity { get; set; } = 0.45f;

    Color? _textColour;

    /// <summary>
    /// The most UTF-16 characters the value may hold, 0 for no limit. A longer value (a long paste) is
    /// cut at the limit, one character shorter when the cut would split a surrogate pair.
    /// </summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    public event Action<string>? ValueChanged;

    public event Action<string>? EditEnded;

    public string Value
    {
        get => _value;
        set
        {
            var v = CutToLimit(value);
            if (v == _value) return;
            _value = v;
            ShowValue();
            ValueChanged?.Invoke(v);
        }
    }

    /// <summary>Whether the blinking caret shows this frame.</summary>
    public bool CaretVisible => IsFocused && (Engine.Clock.Time % 1.0) < 0.5;

    protected internal override bool PassesDragToScroll => false;

    protected internal override void OnClick()
    {
        if (Interactable) Engine.Ui.Focus(this);
    }

    internal void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        if (!focused) EditEnded?.Invoke(_value);
    }

    string CutToLimit(string value)
    {
        if (CharacterLimit <= 0 || value.Length <= CharacterLimit) return value;
        var cut = char.IsSurrogatePair(value[CharacterLimit - 1], value[CharacterLimit]) ? CharacterLimit - 1 : CharacterLimit;
        return value[..cut];
    }

    internal void TakeKeys(InputState input)
    {
        // All of a frame's characters go in at once, so a surrogate pair never stands half typed.
        if (input.Typed.Count > 0) Value = _value + Printable(input.Typed);
        if (input.GetKeyDown(Key.Backspace) && _value.Length > 0)
            Value = _value[..^(char.IsLowSurrogate(_value[^1]) && _value.Length > 1 ? 2 : 1)];
        if (input.GetKeyDown(Key.Enter)) Engine.Ui.Focus(null);
    }

    static string Printable(IReadOnlyList<char> typed)
    {
        var text = new StringBuilder(typed.Count);
        foreach (var c in typed)
            if (!char.IsControl(c)) text.Append(c);
        return text.ToString();
    }

    protected override void Start() => ShowValue();

    void ShowValue()
    {
        if (TextComponent == null) return;
        _textColour ??= TextComponent.Color;
        var empty = _value.Length == 0;
        TextComponent.Content = empty ? Placeholder : _value;
        TextComponent.Color = empty ? _textColour.Value.WithAlpha(_textColour.Value.A * PlaceholderOpacity) : _textColour.Value;
    }

    protected override void OnCloned()
    {
        ValueChanged = null;
        EditEnded = null;
        IsFocused = false;
    }
}
