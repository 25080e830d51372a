/*
 * Drives a text field through the pointer, keys and clipboard of the input feed, then checks its
 * text, caret and selection. The constructor shows the field and clicks it, so every test begins
 * with it focused and empty. Typed text takes a Step to be handled, which Press and Click include,
 * so tests that read the layout straight after typing call Step first.
 */
namespace Morvex.Engine.Tests;

public sealed class InputFieldTests : CanvasTest
{
    private readonly InputField field = new();

    public InputFieldTests()
    {
        Show(
            new Node("Field", Place.Center(400, 60))
            {
                field,
                new Node("Text") { new Label() },
            }
        );
        Click(Middle(field.Node));
    }

    [Fact]
    public void KeysEditAroundTheCaretAndTheSelection()
    {
        Feed.Type("ab😀cd");
        // Two steps left put the caret behind the emoji. Backspace takes it whole, though it is
        // two chars, and Delete takes the c.
        Press(Key.Left, Key.Left, Key.Backspace, Key.Delete);
        Assert.Equal("abd", field.Text);

        // Press holds its keys down together, so Shift is still down when Home arrives and "ab" is
        // selected.
        Press(Key.LeftShift, Key.Home);
        Press(Key.LeftControl, Key.X);
        Press(Key.End);
        Press(Key.LeftControl, Key.V);
        Assert.Equal("dab", field.Text);

        Click(Screen.RectOf(field.Node).PointAt(new Vector2(0.001f, 0.5f)));
        Feed.Type("<b>");
        Step();
        Assert.Equal("<b>dab", field.Label.PlainText);
    }

    [Theory]
    // Lam and alef are drawn as one, but each is a letter to delete, with a vowel mark on the lam between them or not.
    [InlineData("سلا", "Backspace", "سلم")]
    [InlineData("سلَا", "Backspace", "سلَم")]
    [InlineData("لا", "Home Delete", "ما")]
    public void BackspaceAndDeleteTakeOneLetter(string text, string keys, string then)
    {
        Feed.Type(text);
        foreach (var key in keys.Split(' '))
            Press(Enum.Parse<Key>(key));
        // The extra letter shows where the caret was left: after Home and Delete it lands in front
        // of the remaining alef.
        Feed.Type("م");
        Step();

        Assert.Equal(then, field.Text);
    }

    [Theory]
    // Stepping right from the end of "abc אבג" crosses the Hebrew from its left; stepping left walks back to the start.
    [InlineData("abc אבג", Key.Right, "6 5 4 4")]
    [InlineData("abc אבג", Key.Left, "3 2 1 0 0")]
    [InlineData("שלום", Key.Right, "3 2 1 0 0")]
    [InlineData("שלום", Key.Left, "4")]
    // The number inside reads left to right: from the end, on its right, the caret steps left into it.
    [InlineData("שלום 12", Key.Right, "4 3 2 1 0 0")]
    [InlineData("שלום 12", Key.Left, "6 5 5")]
    public void ArrowsMoveTheCaretAcrossTheScreen(string text, Key key, string positions)
    {
        Feed.Type(text);
        Step();
        List<int> reached = [];
        var offset = field.CaretOffset;
        foreach (var _ in positions.Split(' '))
        {
            Press(key);
            reached.Add(field.Caret);
            var moved = field.CaretOffset - offset;
            // Whatever the index does, the caret on screen must not move against the arrow; it may
            // stand still at an edge.
            Assert.True(key == Key.Right ? moved >= 0 : moved <= 0, $"{moved} at {field.Caret}");
            offset = field.CaretOffset;
        }

        Assert.Equal(positions, string.Join(' ', reached));
    }

    [Theory]
    [InlineData("abc", Key.Left, 0)]
    [InlineData("abc", Key.Right, 3)]
    [InlineData("שלום", Key.Left, 4)]
    [InlineData("שלום", Key.Right, 0)]
    public void AnArrowEndsTheSelectionOnItsSide(string text, Key key, int caret)
    {
        Feed.Type(text);
        Press(Key.LeftShift, Key.Home);
        Press(key);

        Assert.Equal((caret, caret), (field.Caret, field.SelectionAnchor));
    }

    [Fact]
    public void TheCaretStandsWhereTheNextCharacterWillAppear()
    {
        foreach (var letter in "سلام Ada 42 دوست".Select(letter => letter.ToString()))
        {
            Feed.Type(letter);
            Step();
            var typed = field.Label.Characters.ToArray().Last(character => character.Source < field.Caret);
            // An odd level means right-to-left, where the next character goes to the left edge of
            // the last one. With X 10 and Advance 6 the caret belongs at 10 there, and at 16 for
            // an even level.
            var after = typed.Level % 2 == 1 ? typed.X : typed.X + typed.Advance;
            Assert.Equal(after, field.CaretOffset, 0.01f);
        }

        Press(Key.Home);
        // The line begins with Arabic and runs from the right, so its start lies a full line width
        // from the left.
        Assert.Equal(field.Label.Lines[0].Width, field.CaretOffset, 0.01f);
    }

    [Fact]
    public void AClickOnRightToLeftTextPutsTheCaretAtTheNearerEdge()
    {
        Feed.Type("שלום");
        Step();
        var text = Screen.RectOf(field.Label.Node);

        // Two pixels inside the right edge is nearest to the start of the Hebrew, so the letter
        // goes in front. The later click, beyond the left edge, reaches the end.
        Click(new Vector2(text.Max.X - 2, text.Center.Y));
        Feed.Type("ה");
        Step();
        Click(new Vector2(text.Max.X - field.Label.PreferredWidth - 20, text.Center.Y));
        Feed.Type("!");
        Step();

        Assert.Equal("השלום!", field.Text);
    }

    [Fact]
    public void TheLimitAndTheFilterHoldForPastedText()
    {
        (field.CharacterLimit, field.Accepts) = (3, char.IsAsciiDigit);
        // The filter has to come before the limit: cutting to three characters first would keep
        // "1a" and the line break, and leave only "1".
        Feed.WriteClipboard("1a\n2345");

        Press(Key.LeftControl, Key.V);
        Feed.Type("9");
        Step();

        Assert.Equal("123", field.Text);
    }

    [Fact]
    public void AFocusedFieldKeepsItsKeysFromTheGame()
    {
        field.OnSubmit += _ => Trace.Add("submit");
        field.OnDeselect += _ => Trace.Add("deselect");

        Press(Key.Enter, Key.Escape);
        // The field used this Escape to give up its focus, so the game must not see it. The next
        // one finds no focused field and gets through.
        Assert.False(Input.WasPressed(Key.Escape));
        Expect("submit", "deselect");

        Press(Key.Escape);
        Assert.True(Input.WasPressed(Key.Escape));

        field.Focus();
        Click(Vector2.One);
        Expect("deselect");
    }
}
