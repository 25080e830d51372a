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
        Press(Key.Left, Key.Left, Key.Backspace, Key.Delete);
        Assert.Equal("abd", field.Text);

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

    [Fact]
    public void TheLimitAndTheFilterHoldForPastedText()
    {
        (field.CharacterLimit, field.Accepts) = (3, char.IsAsciiDigit);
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
        Assert.False(Input.WasPressed(Key.Escape));
        Expect("submit", "deselect");

        Press(Key.Escape);
        Assert.True(Input.WasPressed(Key.Escape));

        field.Focus();
        Click(Vector2.One);
        Expect("deselect");
    }
}
