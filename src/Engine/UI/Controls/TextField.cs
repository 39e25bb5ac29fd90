/*
 * Holds a string and a caret index, and lets one field at a time, kept in EngineState, read the
 * keyboard. Typed, pasted, deleted and assigned text all go through Edit, which filters and trims
 * what is new, splices it in, moves the caret, refreshes the label and then notifies. OnUpdate
 * feeds it while the field is focused and then draws the caret. Label must be set before the field
 * is pressed or focused, as the caret is placed by its layout.
 */
using System.Globalization;

namespace Huegate.Engine.UI;

/// <summary>A one-line text input. It takes the keyboard from a press on it until Enter, Escape or a press elsewhere.</summary>
public class TextField : Control
{
    private const float CaretWidth = 4;
    private const float BlinkSeconds = 1;
    private const char PasswordMask = '•';

    private string _text = "";
    private int _caret;
    private float _sinceEdit;
    private Image? _caretMark;

    public static TextField? Focused
    {
        get => EngineState.Current.FocusedField;
        private set => EngineState.Current.FocusedField = value;
    }

    public Signal<string> ValueChanged { get; } = new();
    public Signal<string> Selected { get; } = new();

    /// <summary>Raised on Enter, before <see cref="EndEdit"/>.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Raised whenever the field gives the keyboard up.</summary>
    public Signal<string> EndEdit { get; } = new();

    public Label Label { get; set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>Zero for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsPassword { get; set; }
    public bool IsFocused => Focused == this;

    public string Text
    {
        get => _text;
        set => Edit(0, _text.Length, value ?? "", notify: true);
    }

    public void SetTextWithoutNotify(string text) => Edit(0, _text.Length, text, notify: false);

    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled) return;

        // The old field reports EndEdit before this one reports Selected.
        Focused?.Blur();
        Focused = this;
        MoveCaret(_text.Length);
        Selected.Invoke(_text);
    }

    public void Blur()
    {
        if (!IsFocused) return;

        // Cleared first, so that a handler of EndEdit finds the field unfocused and a Blur from
        // there returns at once.
        Focused = null;
        _caretMark?.Enabled = false;
        EndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!AcceptsInput) return;

        Focus();
        var x = UiSpace.ToLocal(Label.Rect, pointer.Position).X - Label.Rect.Rect.XMin;
        // The caret may land at the start of a text element or at the end, not inside a surrogate
        // pair or before a combining mark.
        var places = StringInfo.ParseCombiningCharacters(_text).Append(_text.Length);
        MoveCaret(places.MinBy(index => Math.Abs(Label.Layout.CaretOffset(index) - x)));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    protected override void OnUpdate()
    {
        if (!IsFocused) return;

        if (Keyboard.TypedText.Length > 0) Edit(_caret, _caret, Keyboard.TypedText, notify: true);
        // A key or its handlers may take the focus away; the keys left in the list are then
        // ignored.
        for (var i = 0; i < Keyboard.Pressed.Count && IsFocused; i++) OnKey(Keyboard.Pressed[i]);
        if (IsFocused) ShowCaret();
    }

    /// <summary>
    /// At the start there is no earlier element, and the default of 0 makes Backspace an empty
    /// edit.
    /// </summary>
    private int Previous() => StringInfo.ParseCombiningCharacters(_text).LastOrDefault(start => start < _caret);

    private int Next() => _caret + StringInfo.GetNextTextElementLength(_text, _caret);

    private void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace: Edit(Previous(), _caret, "", notify: true); break;
            case Key.Delete: Edit(_caret, Next(), "", notify: true); break;
            case Key.Paste: Edit(_caret, _caret, App.Clipboard, notify: true); break;
            case Key.Left: MoveCaret(Previous()); break;
            case Key.Right: MoveCaret(Next()); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(_text.Length); break;
            case Key.Enter or Key.Escape:
                if (key == Key.Enter) Submitted.Invoke(_text);
                Blur();
                break;
        }
    }

    /// <summary>Replaces a range by as much of the new text as the limit allows, without its control characters.</summary>
    private void Edit(int start, int end, string inserted, bool notify)
    {
        inserted = string.Concat(inserted.Where(character => !char.IsControl(character)));
        // What fits once the range is gone: a limit of 10, 8 characters and 3 of them replaced
        // leave 5. The floor of 0 serves a text still over a lowered limit.
        var room = Math.Max(CharacterLimit - _text.Length + end - start, 0);
        if (CharacterLimit > 0 && inserted.Length > room)
        {
            // A cut between the halves of a surrogate pair drops the first half too: with room for
            // 3 and a low surrogate at index 3, 2 characters stay.
            var splitsPair = room > 0 && char.IsLowSurrogate(inserted[room]);
            inserted = inserted[..(splitsPair ? room - 1 : room)];
        }

        var before = _text;
        _text = _text[..start] + inserted + _text[end..];
        MoveCaret(start + inserted.Length);
        Show();
        if (notify && _text != before) ValueChanged.Invoke(_text);
    }

    private void MoveCaret(int index) => (_caret, _sinceEdit) = (Math.Min(index, _text.Length), 0);

    private void Show()
    {
        Placeholder?.Enabled = _text.Length == 0;
        if (Label is null) return;

        (Label.RichText, Label.Wrap) = (false, false);
        // One mask for each UTF-16 unit, so that caret indices fit the masked text as well.
        Label.Text = IsPassword ? new string(PasswordMask, _text.Length) : _text;
    }

    private void ShowCaret()
    {
        _caretMark ??= UiObject.Create<Image>("Caret", Label.Transform);
        _sinceEdit += Time.UnscaledDeltaTime;
        // Shown for the first half second after an edit or move, then hidden for the next, and so
        // on.
        _caretMark.Enabled = _sinceEdit % BlinkSeconds < BlinkSeconds / 2;
        _caretMark.Color = Label.Color;
        _caretMark.Rect.SizeDelta = new Vector2(CaretWidth, Label.Layout.FontSize);
        // Half the label's width is taken off and half the caret's added: offset 0 in a label 200
        // wide gives (4 - 200) / 2 = -98.
        _caretMark.Rect.AnchoredPosition =
            new Vector2(Label.Layout.CaretOffset(_caret) + (CaretWidth - Label.Rect.Size.X) / 2, 0);
    }
}
