using System.Diagnostics.CodeAnalysis;

namespace Morvex.Engine;

/// <summary>One line of text that the user edits. Positions are indices into <see cref="Text"/>.</summary>
public sealed partial class InputField : Control, IPointerDownHandler, IDragHandler
{
    private string text = "";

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
        set;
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
        MoveCaret(PositionAt(pointer.Position));
        Focus();
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => Caret = PositionAt(pointer.Position);

    /// <summary>The distance of a position from the start of the line.</summary>
    internal float OffsetOf(int position)
    {
        var end = 0f;
        foreach (var character in Label.Characters)
        {
            if (character.Source >= position)
                return character.X;
            end = character.X + character.Advance;
        }
        return end;
    }

    /// <summary>Where the line starts in the label's own space.</summary>
    internal float LineOrigin() => Label.Node.Rect.Min.X + Label.LineStart(OffsetOf(text.Length));

    protected override void OnCreate() => Label.Node.Add(new InputCaret(this));

    protected override void OnActivate() => Show();

    protected override void OnLateFrame()
    {
        if (IsFocused && !IsInteractable)
            Unfocus();

        var (width, caret) = (Math.Max(0, Label.Node.Size.X), IsFocused ? OffsetOf(Caret) : 0);
        var scroll = Math.Clamp(Label.Scroll ?? 0, caret - width, caret);
        Label.Scroll = Math.Clamp(scroll, 0, Math.Max(0, OffsetOf(text.Length) - width));
    }

    protected override void OnDeactivate() => Unfocus();

    private void Show()
    {
        (Label.Text, Label.RichText, Label.Wrap) = (text, RichText, false);
        Placeholder?.SetActive(text.Length == 0);
    }

    private void Replace(int start, int end, string replacement)
    {
        MoveCaret(start + replacement.Length);
        Text = text[..start] + replacement + text[end..];
    }

    private int PositionAt(Vector2 screenPoint)
    {
        var offset = Screen.ToLocal(Label.Node, screenPoint).X - LineOrigin();
        foreach (var character in Label.Characters)
        {
            if (offset < character.X + character.Advance / 2)
                return character.Source;
        }
        return text.Length;
    }
}
