using CsCheck;

namespace Morvex.Engine.Tests;

public sealed class LabelTests : CanvasTest
{
    private static readonly string[] Pieces = ["<", ">", "<b>", "<noparse>", "</noparse>", "/noparse>", "a", "😀"];

    [Theory]
    [InlineData("<b><color=#c3ff00>Hit</b></color> <size=20>x2", "Hit x2")]
    [InlineData("a<br>b<sprite=\"Emoji\" name=\"smile\">", "a\nb")]
    [InlineData("1 < 2 <u> <color=red> <size=0> <b", "1 < 2 <u> <color=red> <size=0> <b")]
    [InlineData("<noparse><b></noparse><b>x</color></size>", "<b>x")]
    public void KnownTagsVanishAndEverythingElseShows(string text, string reads) =>
        Assert.Equal(reads, RichText.Strip(text));

    [Fact]
    public void EscapedTextReadsAsItWasWritten() =>
        Gen.Int[0, Pieces.Length - 1]
            .Array.Select(picks => string.Concat(picks.Select(pick => Pieces[pick])))
            .Sample(text => RichText.Strip($"<b>{RichText.Escape(text)}</b>") == text, threads: 1);

    [Fact]
    public void TextIsMeasuredWithKerningWeightSizeAndSpacing()
    {
        Assert.True(Width("AV") < Width("A") + Width("V") - 1);
        Assert.True(Width("<b>Pulse</b>") > Width("Pulse"));
        Assert.Equal(2 * Width("Pulse"), Width("<size=200%>Pulse"), 0.01f);
        Assert.Equal(Width("Pulse"), Width("Pulse  <br>a"));
        Assert.Equal(Width("Pulse") + 12, new Label("Pulse") { LetterSpacing = 3 }.PreferredWidth, 0.01f);

        static float Width(string text) => new Label(text).PreferredWidth;
    }

    [Fact]
    public void APosTagPutsTheNextCharacterAtItsPlaceOnTheLine()
    {
        var label = Show(new Node("Log", Place.TopLeft(600, 200)) { new Label("<pos=40>ab<br><pos=-5>c<pos=x>d") })
            .Require<Label>();
        var characters = label.Characters.ToArray();
        Assert.Equal(40, characters[0].X);
        Assert.True(characters[1].X > 40);
        Assert.Equal(-5, characters[3].X);
        Assert.Equal("ab\nc<pos=x>d", RichText.Strip(label.Text));
    }

    [Fact]
    public void EveryWeightHasLatinGreekAndCyrillic()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
            Assert.All("Aßłğ…×Ωάжё", letter => Assert.NotEqual(0, Font.Of(weight).GlyphOf(letter)));
    }

    [Theory]
    [InlineData("High cholesterol", 400, 40, true, null, false, 1, false)]
    [InlineData("High cholesterol", 180, 80, true, null, false, 2, false)]
    [InlineData("High cholesterol", 180, 40, true, null, false, 2, true)]
    [InlineData("High cholesterol", 180, 80, false, null, false, 1, true)]
    [InlineData("High cholesterol", 180, 40, true, 18f, false, 1, false)]
    [InlineData("High cholesterol", 180, 40, true, null, true, 1, false)]
    [InlineData("High cholesterol", 0, 0, true, null, false, 1, false)]
    [InlineData("Atherosclerosis", 180, 200, true, null, false, 2, true)]
    [InlineData("Atherosclerosis", 180, 200, true, 18f, false, 1, false)]
    [InlineData("", 10, 10, true, 18f, true, 0, false)]
    public void TextWrapsShrinksOrOwnsUpToOverflowing(
        string text,
        float width,
        float height,
        bool wrap,
        float? least,
        bool ellipsis,
        int lines,
        bool overflows
    )
    {
        var label = new Label(text)
        {
            Wrap = wrap,
            MinFontSize = least,
            Ellipsis = ellipsis,
        };
        Show(new Node("Text", Place.Center(width, height)) { label });

        Assert.Equal((lines, overflows), (label.LineCount, label.IsOverflowing));
    }
}
