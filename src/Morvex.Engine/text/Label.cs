using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Morvex.Engine;

/// <summary>
/// Shows text, with the tags of <see cref="Engine.RichText"/>. In a row or column, or with a size fitter, it has the size
/// of its text. A rectangle of no width or height sets no limit that way.
/// </summary>
public sealed partial class Label : Graphic, IMeasurable
{
    private readonly List<TextCharacter> characters = [];
    private readonly List<float> fades = [];
    private readonly TextLayout layout = new();
    private bool isParsed;
    private Vector2? arrangedFor;
    private bool overflows;

    // The smallest size that the screen allows text on a canvas, in its units; 0 off a canvas.
    private float smallest;

    public Label()
        : base(raycastTarget: false) { }

    public Label(string text, float size = 28, FontWeight weight = FontWeight.Medium, Align align = Align.Left)
        : this() => (Text, FontSize, Weight, Align) = (text, size, weight, align);

    [AllowNull]
    public string Text
    {
        get;
        set => SetTextProperty(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => SetTextProperty(ref field, value);
    } = 28;

    /// <summary>When set, the text shrinks as far as this size in order to fit its rectangle.</summary>
    public float? MinFontSize
    {
        get;
        set => SetTextProperty(ref field, value);
    }

    public FontWeight Weight
    {
        get;
        set => SetTextProperty(ref field, value);
    } = FontWeight.Medium;

    public Align Align
    {
        get;
        set => SetMeshProperty(ref field, value);
    } = Align.Left;

    /// <summary>
    /// Whether a paragraph that runs right to left takes the alignment's mirror image, so that it starts on the right
    /// of a left-aligned label: for text that people write, such as a chat line. Names in a table keep their side.
    /// </summary>
    public bool AlignsByDirection
    {
        get;
        set => SetMeshProperty(ref field, value);
    }

    /// <summary>Whether lines are broken at the rectangle's width.</summary>
    public bool Wrap
    {
        get;
        set => SetTextProperty(ref field, value);
    } = true;

    /// <summary>
    /// Whether a word too long for a line is broken over lines as it comes, at the text's size, as text that people
    /// write may need; otherwise such a word shrinks the text, or counts as not fitting.
    /// </summary>
    public bool BreaksWords
    {
        get;
        set => SetTextProperty(ref field, value);
    }

    /// <summary>Whether what does not fit is cut off with an ellipsis, instead of spilling over.</summary>
    public bool Ellipsis
    {
        get;
        set => SetTextProperty(ref field, value);
    }

    /// <summary>Whether tags are obeyed.</summary>
    public bool RichText
    {
        get;
        set => SetTextProperty(ref field, value);
    } = true;

    /// <summary>Whether letters show as capitals.</summary>
    public bool Uppercase
    {
        get;
        set => SetTextProperty(ref field, value);
    }

    /// <summary>Extra canvas units between characters.</summary>
    public float LetterSpacing
    {
        get;
        set => SetTextProperty(ref field, value);
    }

    /// <summary>The distance between lines, as a multiple of the font's own.</summary>
    public float LineSpacing
    {
        get;
        set => SetTextProperty(ref field, value);
    } = 1;

    /// <summary>The text as it reads, without tags.</summary>
    public string PlainText => RichText ? Engine.RichText.Strip(Text) : Text;

    /// <summary>The width of the longest line when nothing is wrapped.</summary>
    public float PreferredWidth => SizeWithin(float.PositiveInfinity).X;

    /// <summary>The height of the text at the rectangle's present width.</summary>
    public float PreferredHeight => MinFontSize is null ? SizeWithin(Room.X).Y : HeightWhenShrunk();

    public int LineCount => Arranged().Lines.Length;

    /// <summary>The size of the text as it is drawn in its rectangle, after any shrinking to fit.</summary>
    public float DrawnSize => Size * Arranged().Shrink;

    /// <summary>
    /// The size that the text is laid out at: its own, or on a canvas at least the smallest that the screen allows
    /// (<see cref="Display.SmallestText"/>).
    /// </summary>
    private float Size => Math.Max(FontSize, smallest);

    /// <summary>
    /// The least scale, from its canvas, that the label is shown at, as in a node that is drawn smaller at times: the
    /// smallest size of text holds at that scale.
    /// </summary>
    public float LeastScale
    {
        get;
        set
        {
            field = value;
            FitSmallestText();
        }
    } = 1;

    /// <summary>Takes the smallest size of text that the screen allows, anew when the screen has changed.</summary>
    internal void FitSmallestText()
    {
        if (!IsOnNode)
            return;
        var least = Node.GetInParents<Canvas>() is null ? 0 : Canvas.SmallestText / Math.Max(LeastScale, 0.01f);
        SetTextProperty(ref smallest, least);
    }

    protected override void OnCreate() => FitSmallestText();

    // A label may be shown again elsewhere, as one taken from a pool is.
    protected override void OnActivate() => FitSmallestText();

    /// <summary>The characters that the text shows, pictures and line breaks included and tags left out.</summary>
    public int CharacterCount => Parsed().Count;

    /// <summary>
    /// Fades one character, counted as <see cref="CharacterCount"/> counts, without laying the text out again. A fade
    /// stays with its character when text is added after it.
    /// </summary>
    public void SetCharacterAlpha(int index, float alpha)
    {
        Parsed();
        if (index < 0 || index >= fades.Count || fades[index] == alpha)
            return;
        fades[index] = alpha;
        InvalidateMesh();
    }

    public float CharacterAlpha(int index) => index >= 0 && index < Parsed().Count ? fades[index] : 1;

    /// <summary>
    /// Whether the text spills over its rectangle, or a word had to be split that is not to break, and no ellipsis was
    /// asked for.
    /// </summary>
    public bool IsOverflowing
    {
        get
        {
            Arranged();
            return overflows && !Ellipsis;
        }
    }

    private Vector2 Room => new(Limit(Node.Size.X), Limit(Node.Size.Y));

    /// <summary>The size that the text would have at full font size in a rectangle of that width.</summary>
    public Vector2 SizeWithin(float width)
    {
        Arrange(width, 1);
        return layout.Size;
    }

    Extent IMeasurable.Measure(int axis)
    {
        var length = axis == 0 ? PreferredWidth : PreferredHeight;
        var yields = (axis == 0 && Wrap) || Ellipsis || MinFontSize is not null;
        return new Extent(yields ? 0 : length, length);
    }

    private static float Limit(float length) => length > 0 ? length : float.PositiveInfinity;

    private float HeightWhenShrunk()
    {
        ShrinkToFit(Room with { Y = float.PositiveInfinity });
        return layout.Size.Y;
    }

    private void SetTextProperty<T>(ref T property, T value)
    {
        if (!SetLayoutProperty(ref property, value))
            return;

        (isParsed, arrangedFor) = (false, null);
        InvalidateMesh();
    }

    private List<TextCharacter> Parsed()
    {
        if (isParsed)
            return characters;

        characters.Clear();
        new RichTextReader(Text, new TextStyle(Size, Weight), characters).Read(RichText);
        for (var index = 0; Uppercase && index < characters.Count; index++)
        {
            var capital = Rune.ToUpperInvariant(new(characters[index].CodePoint));
            characters[index] = characters[index] with { CodePoint = capital.Value };
        }
        RightToLeft.Arrange(characters);
        if (fades.Count > characters.Count)
            fades.RemoveRange(characters.Count, fades.Count - characters.Count);
        while (fades.Count < characters.Count)
            fades.Add(1);
        isParsed = true;
        return characters;
    }

    private void Arrange(float width, float shrink)
    {
        arrangedFor = null;
        layout.Arrange(Parsed(), Wrap ? width : float.PositiveInfinity, shrink, LetterSpacing, LineSpacing);
    }

    /// <summary>The text as it stands in the node's rectangle.</summary>
    private TextLayout Arranged()
    {
        var room = Room;
        if (arrangedFor == room)
            return layout;

        overflows = !ShrinkToFit(room);
        if (overflows && Ellipsis)
            layout.Truncate(room);
        arrangedFor = room;
        return layout;
    }

    private bool ShrinkToFit(Vector2 room)
    {
        // Text that is too long for its rectangle shrinks as far as its own least size, even below the screen's
        // smallest: rather small than cut off.
        var least = Math.Max(1, Math.Min(MinFontSize ?? Size, Size));
        for (var size = Size; ; size = Math.Max(least, MathF.Ceiling(size * 0.97f) - 1))
        {
            Arrange(room.X, size / Size);
            var fits = layout.Fits(room) && (BreaksWords || !layout.SplitsWord);
            if (fits || size <= least)
                return fits;
        }
    }
}
