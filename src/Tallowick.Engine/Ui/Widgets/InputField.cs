/*
 * Keeps a string with a caret and an anchor, and edits it from the keyboard while focused. Update
 * reads keys first, then typed characters; typing, pasting, cutting and erasing all end in
 * Replace, which filters the input, rebuilds the string and notifies. Assignments from code go
 * through SetText instead, under the same filter. ShowText pushes the string or its mask to the
 * label, and ShowCaret turns caret and anchor into rectangles for an InputCaret placed over that
 * label. Focus and Escape only ask the event system to move the keyboard; OnFocus and OnBlur
 * change the field's own state.
 */
using System.Numerics;
using System.Text;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Engine.Ui.Widgets;

/// <summary>
/// Editable text: typing, caret, selection with the pointer and shift-arrows, copy, cut and paste, a
/// character limit and content rules. Submits on Enter; ends editing when it loses the keyboard.
/// </summary>
public sealed class InputField : Selectable, IFocusHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Half of a full blink: the caret is on for this long, then off for as long.
    /// </summary>
    const float BlinkSeconds = 0.5f;
    const float RepeatDelay = 0.4f;
    const float RepeatEvery = 0.05f;
    const char MaskChar = '•';
    const float CaretWidth = 2f;
    readonly List<UiRect> selectionRects = [];
    string text = "";
    /// <summary>
    /// Caret and anchor count UTF-16 chars, from 0 to text.Length. Equal values mean no selection,
    /// and either may be the larger, so code that needs a range takes their minimum and maximum.
    /// </summary>
    int caret;
    int anchor;
    bool focused;
    /// <summary>
    /// Moved to the present by edits and caret moves, so the caret shows solid right after them.
    /// </summary>
    double blinkStart;
    /// <summary>
    /// One slot for all repeating keys: pressing another one takes the repeat over from the key
    /// before.
    /// </summary>
    Key repeatKey;
    double repeatAt;
    InputCaret? caretGraphic;

    /// <summary>Shows the text; its rectangle is where the caret and selection are drawn.</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContent Content { get; set; } = InputContent.Standard;
    public InputLines Lines { get; set; } = InputLines.SingleLine;
    public bool ReadOnly { get; set; }

    public readonly UiEvent<string> OnValueChanged = new();
    public readonly UiEvent<string> OnEndEdit = new();
    public readonly UiEvent<string> OnSubmit = new();

    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    public bool IsFocused => focused;

    /// <summary>Caret index in the text; the selection runs from the anchor to the caret.</summary>
    public int CaretPosition => caret;

    public int SelectionAnchor => anchor;

    public string SelectedText => text.Substring(Math.Min(caret, anchor), Math.Abs(caret - anchor));

    public bool CanFocus => IsInteractable();

    public bool IsMasked => Content is InputContent.Password or InputContent.Pin;

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    void SetText(string? value, bool notify)
    {
        // Filtered as a whole text with nothing around it, so the limit applies to its full
        // length; null becomes empty.
        var clean = Filter(value ?? "", 0, "");
        // Compared after filtering. A handler that writes the same value back stops here, without
        // another notification.
        if (clean == text)
        {
            ShowText();
            return;
        }
        text = clean;
        // The caret stays where it was if the new text reaches that far: caret 8 with a new text
        // of 5 characters becomes 5. Any selection is dropped.
        caret = anchor = Math.Min(caret, text.Length);
        ShowText();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Lines is read here, so set it before the field is enabled.
        if (TextLabel is not null && Lines != InputLines.SingleLine)
            TextLabel.Wrap = true;
        ShowText();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // Asks only when this field has the keyboard, so disabling it does not take focus from
        // another control.
        if (focused)
            UiSystem.Of(World).Events?.SetFocus(null);
    }

    /// <summary>Takes the keyboard (as a click on the field does).</summary>
    public void Focus()
    {
        // Set before the focus request because OnFocus draws the caret where it finds it.
        caret = anchor = text.Length;
        UiSystem.Of(World).Events?.SetFocus(this);
    }

    public void OnFocus()
    {
        focused = true;
        blinkStart = World.Clock.UnscaledTime;
        ShowCaret();
    }

    public void OnBlur()
    {
        // A blur without focus must not raise OnEndEdit again.
        if (!focused)
            return;
        focused = false;
        anchor = caret;
        ShowCaret();
        OnEndEdit.Invoke(text);
    }

    public override bool OnPointerDown(PointerEvent e)
    {
        if (!base.OnPointerDown(e))
            return false;
        var index = IndexAt(e);
        caret = index;
        // With Shift the old anchor stays, so the click extends the selection: anchor 2 and a
        // click at 6 select 2 to 6.
        if (!World.Input.Shift)
            anchor = index;
        blinkStart = World.Clock.UnscaledTime;
        ShowCaret();
        return true;
    }

    public bool OnBeginDrag(PointerEvent e) => IsInteractable();

    public bool OnDrag(PointerEvent e)
    {
        // Only the caret follows the pointer; the anchor left by the press is the fixed end of the
        // selection.
        caret = IndexAt(e);
        ShowCaret();
        return true;
    }

    public bool OnEndDrag(PointerEvent e) => true;

    int IndexAt(PointerEvent e) =>
        TextLabel is null
            ? text.Length
            : Math.Clamp(TextLabel.CharIndexAt(e.LocalPosition(TextLabel.RectTransform)), 0, text.Length);

    protected internal override void Update()
    {
        if (!focused || !IsInteractable())
            return;
        var input = World.Input;
        HandleKeys(input);
        // Skipped under Control so that shortcut letters are not typed as well.
        if (!ReadOnly && !input.Control)
            for (var i = 0; i < input.TypedText.Count; i++)
                TypeChar(input.TypedText[i]);
        // Redrawn on each focused update: this drives the blink and shows the moves made by
        // MoveCaret, which does not draw.
        ShowCaret();
    }

    void HandleKeys(InputState input)
    {
        var now = World.Clock.UnscaledTime;
        if (input.Control)
        {
            if (input.GetKeyDown(Key.A))
                SelectAll();
            // Masked content cannot be copied or cut, while a read-only field can still be copied
            // from.
            if (input.GetKeyDown(Key.C) && !IsMasked && caret != anchor)
                input.WriteClipboard(SelectedText);
            if (input.GetKeyDown(Key.X) && !IsMasked && caret != anchor && !ReadOnly)
            {
                input.WriteClipboard(SelectedText);
                Replace("");
            }
            if (input.GetKeyDown(Key.V) && !ReadOnly)
                Replace(input.ReadClipboard());
        }
        if (Pressed(input, Key.Backspace, now) && !ReadOnly)
            Erase(-1);
        if (Pressed(input, Key.Delete, now) && !ReadOnly)
            Erase(1);
        // Without Shift, an arrow collapses a selection to its edge instead of stepping. With
        // caret 5 and anchor 2, Left moves by -3 to 2, and Right moves by 0 and leaves both at 5.
        if (Pressed(input, Key.Left, now))
            MoveCaret(caret != anchor && !input.Shift ? Math.Min(caret, anchor) - caret : -1, input.Shift);
        if (Pressed(input, Key.Right, now))
            MoveCaret(caret != anchor && !input.Shift ? Math.Max(caret, anchor) - caret : 1, input.Shift);
        if (input.GetKeyDown(Key.Home))
            MoveCaret(-caret, input.Shift);
        if (input.GetKeyDown(Key.End))
            MoveCaret(text.Length - caret, input.Shift);
        if (input.GetKeyDown(Key.Enter))
            Enter();
        if (input.GetKeyDown(Key.Escape))
            UiSystem.Of(World).Events?.SetFocus(null);
    }

    /// <summary>A key press, or a repeat while it stays held.</summary>
    bool Pressed(InputState input, Key key, double now)
    {
        if (input.GetKeyDown(key))
        {
            repeatKey = key;
            repeatAt = now + RepeatDelay;
            return true;
        }
        if (repeatKey == key && input.GetKey(key) && now >= repeatAt)
        {
            // Counted from now, so a slow frame yields one repeat and no burst to catch up. A key
            // held from time 0 fires at 0, then from 0.4, then about every 0.05 seconds.
            repeatAt = now + RepeatEvery;
            return true;
        }
        return false;
    }

    void Enter()
    {
        if (Lines == InputLines.MultiLineNewline)
        {
            // The line break still passes the content rules, so a field of Integer content drops
            // it.
            if (!ReadOnly)
                Replace("\n");
            return;
        }
        // Raised before the focus is given up, so handlers run while the field is still being
        // edited.
        OnSubmit.Invoke(text);
        UiSystem.Of(World).Events?.SetFocus(null);
    }

    public void SelectAll()
    {
        anchor = 0;
        caret = text.Length;
        ShowCaret();
    }

    void MoveCaret(int by, bool extend)
    {
        caret = Math.Clamp(caret + by, 0, text.Length);
        // Stepping right from 1 in "a😀b" lands on 2, inside the pair, and is pushed on to 3;
        // stepping left from 3 is pushed back to 1.
        caret = SnapToCharacter(caret, by);
        if (!extend)
            anchor = caret;
        blinkStart = World.Clock.UnscaledTime;
    }

    int SnapToCharacter(int index, int direction)
    {
        // Keep surrogate pairs whole.
        if (index > 0 && index < text.Length && char.IsLowSurrogate(text[index]))
            return direction < 0 ? index - 1 : index + 1;
        return index;
    }

    void Erase(int direction)
    {
        // With no selection, the code below selects one character by moving the anchor, and the
        // same Replace then removes it.
        if (caret != anchor)
        {
            Replace("");
            return;
        }
        if (direction < 0)
        {
            if (caret == 0)
                return;
            var from = caret - 1;
            // A surrogate pair goes as one: Backspace at 3 in "a😀" sets the anchor to 1 and
            // removes both halves.
            if (from > 0 && char.IsLowSurrogate(text[from]) && char.IsHighSurrogate(text[from - 1]))
                from--;
            anchor = from;
        }
        else
        {
            if (caret >= text.Length)
                return;
            var to = caret + 1;
            if (to < text.Length && char.IsHighSurrogate(text[caret]) && char.IsLowSurrogate(text[to]))
                to++;
            anchor = to;
        }
        Replace("");
    }

    void TypeChar(char c)
    {
        // Line breaks come from the Enter key in HandleKeys; taking them here too would insert
        // them twice.
        if (c == '\n' || c == '\r')
            return;
        if (char.IsControl(c))
            return;
        Replace(c.ToString());
    }

    /// <summary>Replaces the selection with text allowed by the content rules and the limit.</summary>
    void Replace(string insert)
    {
        var start = Math.Min(caret, anchor);
        var end = Math.Max(caret, anchor);
        var before = text[..start];
        var after = text[end..];
        if (Lines == InputLines.SingleLine)
            insert = insert.Replace("\r", "").Replace("\n", "");
        // Only text outside the selection uses up the limit. With limit 5 and "ell" selected in
        // "hello", two characters remain, so pasting "abcd" inserts "abc" and the caret ends at 4.
        var allowed = Filter(insert, before.Length + after.Length, before);
        var next = before + allowed + after;
        // Set before the early return, so replacing a selection with identical text still
        // collapses it.
        caret = anchor = start + allowed.Length;
        blinkStart = World.Clock.UnscaledTime;
        if (next == text)
            return;
        text = next;
        ShowText();
        OnValueChanged.Invoke(text);
    }

    /// <summary>The characters of a piece that the rules allow, cut to the room left under the limit.</summary>
    string Filter(string piece, int otherLength, string before)
    {
        var sb = new StringBuilder(piece.Length);
        for (var i = 0; i < piece.Length; i++)
        {
            var c = piece[i];
            // Counts kept characters only: "1a23" in an Integer field with limit 3 gives "123".
            if (CharacterLimit > 0 && otherLength + sb.Length >= CharacterLimit)
                break;
            if (Allowed(c, before.Length + sb.Length, before + sb))
                sb.Append(c);
        }
        return sb.ToString();
    }

    bool Allowed(char c, int position, string soFar)
    {
        switch (Content)
        {
            case InputContent.Integer:
                return char.IsAsciiDigit(c) || (c == '-' && position == 0 && !text.Contains('-'));
            case InputContent.Decimal:
                return char.IsAsciiDigit(c)
                    || (c == '-' && position == 0)
                    || (c == '.' && !soFar.Contains('.') && !text.Contains('.'));
            case InputContent.Pin:
                return char.IsAsciiDigit(c);
            case InputContent.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c);
            case InputContent.Name:
                // Letters beyond the basic plane arrive as two surrogates, which fail the letter
                // test one at a time, so surrogates pass; this lets emoji through too.
                return char.IsLetterOrDigit(c) || c is ' ' or '-' or '_' || char.IsSurrogate(c);
            case InputContent.Email:
                return c > ' '
                    && c < 127
                    && c is not ('(' or ')' or '<' or '>' or ',' or ';' or ':' or '\\' or '"' or '[' or ']');
            default:
                // Tabs and carriage returns are dropped, so a pasted "\r\n" becomes "\n" in a
                // multi-line field.
                return c == '\n' ? Lines != InputLines.SingleLine : !char.IsControl(c);
        }
    }

    void ShowText()
    {
        if (TextLabel is not null)
            TextLabel.Text = IsMasked ? new string(MaskChar, CountChars(text)) : text;
        if (Placeholder is not null)
            Placeholder.Enabled = text.Length == 0;
        ShowCaret();
    }

    /// <summary>
    /// Skips low surrogates so that a pair counts once: "a😀" has length 3 but counts 2. ShowText
    /// and Shown must both use this count, or the caret would drift from the dots.
    /// </summary>
    static int CountChars(string s)
    {
        var n = 0;
        for (var i = 0; i < s.Length; i++)
            if (!char.IsLowSurrogate(s[i]))
                n++;
        return n;
    }

    /// <summary>The index in the shown text for an index in the real text (masking turns pairs into one dot).</summary>
    int Shown(int index) => IsMasked ? CountChars(text[..index]) : index;

    void ShowCaret()
    {
        if (TextLabel is null || !IsActiveAndEnabled)
            return;
        var graphic = CaretGraphic();
        if (graphic is null)
            return;
        selectionRects.Clear();
        if (focused && caret != anchor)
            AddSelection(Shown(Math.Min(caret, anchor)), Shown(Math.Max(caret, anchor)));
        var (p, h) = TextLabel.CaretAt(Shown(caret));
        // Even half-periods are on: 0.3 s gives 0 (on), 0.7 s gives 1 (off), 1.2 s gives 2 (on).
        var blinkOn = ((int)((World.Clock.UnscaledTime - blinkStart) / BlinkSeconds) & 1) == 0;
        graphic.Show(
            selectionRects,
            new UiRect(p.X - CaretWidth / 2, p.Y, CaretWidth, h),
            focused && blinkOn && !ReadOnly
        );
    }

    void AddSelection(int from, int to)
    {
        var label = TextLabel!;
        var (a, h) = label.CaretAt(from);
        var (b, _) = label.CaretAt(to);
        // Positions less than half a unit apart count as the same line, which absorbs rounding.
        if (MathF.Abs(a.Y - b.Y) < 0.5f)
        {
            selectionRects.Add(new UiRect(a.X, a.Y, b.X - a.X, h));
            return;
        }
        // Across lines: the rest of the first line, whole middle lines, the start of the last.
        var width = label.RectTransform.Size.X;
        selectionRects.Add(new UiRect(a.X, a.Y, width - a.X, h));
        // Y grows upwards, so later lines lie lower. With a.Y 40, b.Y 0 and h 20, this adds one
        // full line at 20 and leaves the line at 0 to the last rectangle.
        for (var y = a.Y - h; y > b.Y + 0.5f; y -= h)
            selectionRects.Add(new UiRect(0, y, width, h));
        selectionRects.Add(new UiRect(0, b.Y, b.X, h));
    }

    InputCaret? CaretGraphic()
    {
        if (caretGraphic.Live() is { } existing)
            return existing;
        if (TextLabel is null)
            return null;
        // Stretched over the label without insets, so positions from CaretAt can be drawn here
        // unconverted.
        var node = UiNode.Stretched("Caret", TextLabel.Transform);
        caretGraphic = node.AddComponent<InputCaret>();
        return caretGraphic;
    }
}
