/*
 * Checks labels from markup to layout: which tags are hidden, how wide text measures, how it grows
 * on small screens, and how it wraps, shrinks or overflows in its box. Tests of markup call
 * RichText directly, and widths come from PreferredWidth on a label that belongs to no node.
 * Anything that depends on a box or the screen is put on the canvas with Show first, and a change
 * of display size is followed by a Step before the drawn sizes are read again.
 */
using CsCheck;

namespace Morvex.Engine.Tests;

public sealed class LabelTests : CanvasTest
{
    /// <summary>
    /// Fragments chosen to form tags by accident when joined: "&lt;" before "/noparse&gt;" closes a
    /// noparse block, which escaping has to survive. The emoji adds a character of two UTF-16
    /// units.
    /// </summary>
    private static readonly string[] Pieces = ["<", ">", "<b>", "<noparse>", "</noparse>", "/noparse>", "a", "😀"];

    /// <summary>
    /// A tag is hidden only if its name and value are understood, so size=0 and an unfinished tag
    /// show as text. Closing tags with nothing to close vanish, and inside noparse even known tags
    /// show.
    /// </summary>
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
        // Blanks before a break do not count, and the widest line sets the width.
        Assert.Equal(Width("Pulse"), Width("Pulse  <br>a"));
        // Five letters have four gaps, so a spacing of 3 adds 12; none follows the last letter.
        Assert.Equal(Width("Pulse") + 12, new Label("Pulse") { LetterSpacing = 3 }.PreferredWidth, 0.01f);

        static float Width(string text) => new Label(text).PreferredWidth;
    }

    [Fact]
    public void OnAScreenNarrowerThanTheReferenceSmallTextGrowsToStayAsLargeBesideItsHeight()
    {
        World.Display.SmallestText = 18;
        var (small, large) = (new Label("Small", 18), new Label("Large", 40));
        var shrinking = new Label("A line too long for its box", 30) { Wrap = false, MinFontSize = 10 };
        // LeastScale announces that the text may be drawn at 0.75 of its size, so the label must
        // grow to 24 for 18 to remain.
        var (smaller, drawnSmaller) = (new Label("Smaller", 18) { LeastScale = 0.75f }, new Node("Drawn smaller"));
        Show(
            new Node("Texts")
            {
                new Node("Small") { small },
                new Node("Large") { large },
            }
        );
        Show(new Node("Box", Place.TopLeft(240, 60)) { shrinking });
        Show(drawnSmaller.Add(new Node("Smaller") { smaller }));
        // This label sits straight under the world's root, not on the canvas, and keeps its 18 at
        // every display size tried here.
        var away = World.Root.Add(new Node("Off the canvas") { new Label("Away", 18) }).Require<Label>();
        Step();
        Assert.Equal([18, 40, 18, 18], [small.DrawnSize, large.DrawnSize, smaller.DrawnSize * 0.75f, away.DrawnSize]);
        // Text too long for its box shrinks as before, even below the smallest, rather than be cut off.
        var shrunk = shrinking.DrawnSize;
        // The upper bound of 24 is the smallest size on the narrower screen below, so the shrunk
        // text stays under it there too.
        Assert.True(shrunk is > 10 and < 24, $"It shrank to {shrunk}.");

        World.Display.Size = new Vector2(1024, 768);
        Step();

        // 18 units of a 1080 screen are 12.8 pixels of a 768 one: 24 of the 1440 units that fit on it.
        Assert.Equal([24, 40, 24, 18], [small.DrawnSize, large.DrawnSize, smaller.DrawnSize * 0.75f, away.DrawnSize]);
        Assert.Equal(shrunk, shrinking.DrawnSize, 0.01f);
        // A screen wider than the reference brings the small text back to 18.
        World.Display.Size = new Vector2(2560, 1080);
        Step();
        Assert.Equal(18, small.DrawnSize);
    }

    [Fact]
    public void APosTagPutsTheNextCharacterAtItsPlaceOnTheLine()
    {
        var label = Show(new Node("Log", Place.TopLeft(600, 200)) { new Label("<pos=40>ab<br><pos=-5>c<pos=x>d") })
            .Require<Label>();
        var characters = label.Characters.ToArray();
        Assert.Equal(40, characters[0].X);
        Assert.True(characters[1].X > 40);
        // The line break takes index 2, so c is at 3. A negative place is accepted, while pos=x is
        // not a number and shows as text.
        Assert.Equal(-5, characters[3].X);
        Assert.Equal("ab\nc<pos=x>d", RichText.Strip(label.Text));
    }

    [Fact]
    public void EveryWeightHasLatinGreekAndCyrillic()
    {
        // Glyph 0 is the box for a missing character, so any other index means the face has the
        // letter.
        foreach (var weight in Enum.GetValues<FontWeight>())
            Assert.All("Aßłğ…×Ωάжё", letter => Assert.NotEqual(0, Font.Of(weight).GlyphOf(letter)));
    }

    /// <summary>
    /// Columns are text, width, height, wrap, least size, ellipsis, then the expected line count
    /// and overflow, with breaksWords last and mostly left out. Two lines in a box 40 high
    /// overflow, while a least size of 18 or an ellipsis brings the text down to one that fits. A
    /// box of no size sets no limit. A single word too wide is split and reported as overflowing
    /// unless BreaksWords allows it, in which case it splits rather than shrinks.
    /// </summary>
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
    [InlineData("Atherosclerosis", 180, 200, true, 18f, false, 2, false, true)]
    [InlineData("Atherosclerosis", 180, 200, true, null, false, 2, false, true)]
    [InlineData("", 10, 10, true, 18f, true, 0, false)]
    public void TextWrapsShrinksOrOwnsUpToOverflowing(
        string text,
        float width,
        float height,
        bool wrap,
        float? least,
        bool ellipsis,
        int lines,
        bool overflows,
        bool breaksWords = false
    )
    {
        var label = new Label(text)
        {
            Wrap = wrap,
            MinFontSize = least,
            Ellipsis = ellipsis,
            BreaksWords = breaksWords,
        };
        Show(new Node("Text", Place.Center(width, height)) { label });

        // Both values depend on the box, so they are read after Show has given the label its
        // place.
        Assert.Equal((lines, overflows), (label.LineCount, label.IsOverflowing));
    }
}
