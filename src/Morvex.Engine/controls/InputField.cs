using System.Diagnostics.CodeAnalysis;

namespace Morvex.Engine;

/// <summary>One line of text that the user edits. Positions are indices into <see cref="Text"/>.</summary>
public sealed partial class InputField : Control, IPointerDownHandler, IDragHandler
{
    private readonly List<int> letters = [];
    private string text = "";

    /// <summary>
    /// Where the direction of the text changes, whether the caret stands before the character at it rather than after
    /// the one before it; stepping over a character with the arrow keys leaves the caret beside that character.
    /// </summary>
    private bool caretLeads;

    public event Action<string>? OnValueChanged;

    /// <summary>Raised by Enter, which leaves the field focused.</summary>
    public event Action<string>? OnSubmit;

    public event Action<string>? OnSelect;

    /// <summary>Raised when the field loses the keyboard, which ends an edit.</summary>
    public event Action<string>? OnDeselect;

    /// <summary>The label that shows the text: the last one on or below the node, unless another is set.</summary>
    public Label Label
    {
        get => field ??= Node.GetAllInChildren<Label>()[^1];
        set;
    }

    /// <summary>A node that is active while the text is empty.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>The longest text that the user can enter; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Which typed and pasted characters are taken, such as <see cref="char.IsAsciiDigit"/>; all when null.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Whether tags in the text are obeyed. The caret then steps over a tag with its character.</summary>
    public bool RichText { get; set; }

    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            if (text == (value ?? ""))
                return;

            SetTextWithoutNotify(value ?? "");
            OnValueChanged?.Invoke(text);
        }
    }

    /// <summary>The moving end of the selection.</summary>
    public int Caret
    {
        get => Math.Clamp(field, 0, text.Length);
        set => (field, caretLeads) = (value, false);
    }

    /// <summary>The fixed end of the selection; where the caret is when nothing is selected.</summary>
    public int SelectionAnchor
    {
        get => Math.Clamp(field, 0, text.Length);
        set;
    }

    public bool IsFocused => Input.Focused == this;

    internal int SelectionStart => Math.Min(Caret, SelectionAnchor);

    internal int SelectionEnd => Math.Max(Caret, SelectionAnchor);

    public void SetTextWithoutNotify(string newText)
    {
        text = newText;
        if (IsActiveAndEnabled)
            Show();
    }

    /// <summary>Puts the caret somewhere, with nothing selected.</summary>
    public void MoveCaret(int position) => Caret = SelectionAnchor = position;

    public void Focus()
    {
        if (IsFocused || !IsInteractable)
            return;

        Input.Focused?.Unfocus();
        World.Current.Input.Focused = this;
        OnSelect?.Invoke(text);
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;

        World.Current.Input.Focused = null;
        OnDeselect?.Invoke(text);
    }

    /// <summary>Replaces the selection as if the text had been typed.</summary>
    public void Insert(string typed)
    {
        var taken = string.Concat(
            typed.Where(character => !char.IsControl(character) && Accepts?.Invoke(character) != false)
        );
        var room = CharacterLimit > 0 ? CharacterLimit - text.Length + SelectionEnd - SelectionStart : taken.Length;
        if (taken.Length > room)
            taken = room <= 0 ? "" : taken[..(char.IsHighSurrogate(taken[room - 1]) ? room - 1 : room)];
        if (taken.Length > 0)
            Replace(SelectionStart, SelectionEnd, taken);
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer)
    {
        var (position, leads) = PositionAt(pointer.Position);
        MoveCaret(position);
        caretLeads = leads;
        Focus();
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => (Caret, caretLeads) = PositionAt(pointer.Position);

    /// <summary>The distance of the caret from the start of the line.</summary>
    internal float CaretOffset => OffsetOf(Caret, caretLeads);

    /// <summary>The distance of a position from the start of the line; see <see cref="EdgeAt"/>.</summary>
    internal float OffsetOf(int position, bool leads = false)
    {
        var (index, right) = EdgeAt(position, leads);
        if (index < 0)
            return 0;
        var character = Label.Characters[index];
        return right ? character.X + character.Advance : character.X;
    }

    /// <summary>Where the line starts in the label's own space.</summary>
    internal float LineOrigin() =>
        Label.Node.Rect.Min.X + Label.LineStart(Label.Lines is [var line, ..] ? line : default);

    /// <summary>Collects the stretches of the line, from its start, that show the selected characters.</summary>
    internal void Selection(List<(float Left, float Right)> spans)
    {
        spans.Clear();
        foreach (var character in Label.Characters)
        {
            if (character.Source >= SelectionStart && character.Source < SelectionEnd)
                spans.Add((character.X, character.X + character.Advance));
        }
        spans.Sort((one, other) => one.Left.CompareTo(other.Left));
        for (var index = spans.Count - 1; index > 0; index--)
        {
            if (spans[index].Left > spans[index - 1].Right + 0.5f)
                continue;
            spans[index - 1] = (spans[index - 1].Left, Math.Max(spans[index - 1].Right, spans[index].Right));
            spans.RemoveAt(index);
        }
    }

    protected override void OnCreate() => Label.Node.Add(new InputCaret(this));

    protected override void OnActivate() => Show();

    protected override void OnLateFrame()
    {
        if (IsFocused && !IsInteractable)
            Unfocus();

        var (left, right) = (0f, 0f);
        foreach (var character in Label.Characters)
            (left, right) = (Math.Min(left, character.X), Math.Max(right, character.X + character.Advance));

        var room = Math.Max(0, Label.Node.Size.X);
        if (right - left <= room)
        {
            var line = Label.Lines is [var only, ..] ? only : default;
            Label.Scroll = -Label.Aligned(line.Width, line.RightToLeft);
            return;
        }
        var caret = IsFocused ? CaretOffset : OffsetOf(0);
        var scroll = Math.Clamp(Label.Scroll ?? 0, caret - room, caret);
        Label.Scroll = Math.Clamp(scroll, left, right - room);
    }

    protected override void OnDeactivate() => Unfocus();

    private void Show()
    {
        // Typed from the right, right-to-left writing grows away from where it began.
        (Label.Text, Label.RichText, Label.Wrap, Label.AlignsByDirection) = (text, RichText, false, true);
        Placeholder?.SetActive(text.Length == 0);
    }

    private void Replace(int start, int end, string replacement)
    {
        MoveCaret(start + replacement.Length);
        Text = text[..start] + replacement + text[end..];
    }

    /// <summary>
    /// Where the caret stands for a position: just after the character before it, on the side that it is read towards,
    /// or, when <paramref name="leads"/> is set or nothing comes before, just before the character at it. Returns that
    /// character and whether the caret is on its right; -1 when there are none.
    /// </summary>
    private (int Index, bool Right) EdgeAt(int position, bool leads)
    {
        var characters = Label.Characters;
        var at = 0;
        while (at < characters.Length && (characters[at].Source < position || IsMark(characters[at])))
            at++;
        var before = at - 1;
        while (before >= 0 && IsMark(characters[before]))
            before--;

        if (at < characters.Length && (leads || before < 0))
            return (at, characters[at].Level % 2 == 1);
        return before < 0 ? (-1, false) : (before, characters[before].Level % 2 == 0);
    }

    /// <summary>The caret nearest a point: at the edge of the character under it that is nearer.</summary>
    private (int Position, bool Leads) PositionAt(Vector2 screenPoint)
    {
        var offset = Screen.ToLocal(Label.Node, screenPoint).X - LineOrigin();
        var characters = Label.Characters;
        foreach (var index in LettersFromLeft())
        {
            if (offset < characters[index].X + characters[index].Advance / 2)
                return BesideLetter(index, right: false);
        }
        return letters.Count > 0 ? BesideLetter(letters[^1], right: true) : (text.Length, false);
    }

    /// <summary>The characters that the caret can stand beside, which are all but marks, from left to right.</summary>
    private List<int> LettersFromLeft()
    {
        letters.Clear();
        var characters = Label.Characters;
        for (var index = 0; index < characters.Length; index++)
        {
            if (!IsMark(characters[index]))
                letters.Add(index);
        }
        letters.Sort((one, other) => Label.Characters[one].X.CompareTo(Label.Characters[other].X));
        return letters;
    }

    /// <summary>The caret on one side of a character: before it in writing, or after it with its marks.</summary>
    private (int Position, bool Leads) BesideLetter(int index, bool right)
    {
        var characters = Label.Characters;
        if ((characters[index].Level % 2 == 1) == right)
            return (characters[index].Source, true);
        var next = index + 1;
        while (next < characters.Length && IsMark(characters[next]))
            next++;
        return (next < characters.Length ? characters[next].Source : text.Length, false);
    }

    private static bool IsMark(in TextCharacter character) => RightToLeft.IsMark(character.CodePoint);
}
