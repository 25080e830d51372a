namespace Morvex.Engine.Tests;

public sealed class RightToLeftTests : CanvasTest
{
    [Theory]
    [InlineData("Dr. Ada 李", "Dr. Ada 李")]
    [InlineData("שלום", "םולש")]
    // Lam, yeh, lam, alef maksura: initial, medial, medial and final forms, drawn from the right.
    [InlineData("ليلى", "\uFEF0\uFEE0\uFEF4\uFEDF")]
    // Dal and alef join nothing after them, so all three stand alone.
    [InlineData("داد", "\uFEA9\uFE8D\uFEA9")]
    // Lam before alef makes one ligature; a vowel mark between letters does not part them.
    [InlineData("لا", "\uFEFB")]
    [InlineData("بَب", "\uFE90\u064E\uFE91")]
    // Persian letters: peh, yeh and tcheh joined; jeh joins only the letter before it, keheh after it stands alone.
    [InlineData("پیچ", "\uFB7B\uFBFF\uFB58")]
    [InlineData("گژک", "\uFB8E\uFB8B\uFB94")]
    // The non-joiner parts a word's two halves without showing.
    [InlineData("می\u200Cخواهم", "\uFEE2\uFEEB\uFE8D\uFEEE\uFEA7\u200C\uFBFD\uFEE3")]
    // In a left-to-right line, numbers read left to right inside the run, and brackets face the right way.
    [InlineData("Ada: رقم (42) هنا", "Ada: \uFE8E\uFEE8\uFEEB (42) \uFEE2\uFED7\uFEAD")]
    // A paragraph that begins in Arabic script runs from the right, Latin words and numbers left to right within it.
    [InlineData("سلام Ada 42!", "!Ada 42 \uFEE1\uFEFC\uFEB3")]
    [InlineData("رقم 42", "42 \uFEE2\uFED7\uFEAD")]
    [InlineData("۱۲۳ تا", "\uFE8E\uFE97 ۱۲۳")]
    [InlineData("שלום (עולם)", "(םלוע) םולש")]
    [InlineData("دد\nدد", "\uFEA9\uFEA9\n\uFEA9\uFEA9")]
    public void LettersJoinAndEachLineRunsItsWay(string written, string drawn) =>
        Assert.Equal(drawn, RightToLeft.Visual(written));

    [Fact]
    public void WithoutAFaceForTheirFormsLettersStayAsWritten()
    {
        var system = FallbackFonts.Folders;
        FallbackFonts.Folders = [];
        try
        {
            Assert.Equal("چیپ", RightToLeft.Visual("پیچ"));
        }
        finally
        {
            FallbackFonts.Folders = system;
        }
    }

    [Theory]
    // Lines break between words in the order of writing; each line then runs from its paragraph's side.
    [InlineData("אחת שתיים|שלוש ארבע", "םייתש תחא|עברא שולש")]
    [InlineData("Ada said שלום|עולם today", "Ada said םולש|םלוע today")]
    [InlineData("שלום 123 עולם|Ada Lovelace כאן", "םלוע 123 םולש|ןאכ Ada Lovelace")]
    // Seen, lam with alef, meem: the word keeps its joins across the break.
    [InlineData("سلام|دنیا", "\uFEE1\uFEFC\uFEB3|\uFE8E\uFBFF\uFEE7\uFEA9")]
    public void WrappedLinesKeepTheirWordsInReadingOrder(string written, string drawn)
    {
        var lines = written.Split('|');
        var label = new Label(string.Join(' ', lines), 20);
        var width = lines.Max(line => new Label(line, 20).PreferredWidth) + 2;
        Show(new Node("Text", Place.Center(width, 400)) { label });

        Assert.Equal(drawn, string.Join('|', Lines(label)));
    }

    [Fact]
    public void ARightToLeftParagraphStartsOnTheRightWhereAskedAndLosesItsEndOnTheLeft()
    {
        var (written, name) = (new Label("שלום", 20) { AlignsByDirection = true }, new Label("שלום", 20));
        var cut = new Label("שלום עולם גדול", 20) { Wrap = false, Ellipsis = true };
        Show(new Node("Text", Place.Center(300, 40)) { written });
        Show(new Node("Name", Place.Center(300, 40)) { name });
        Show(new Node("Cut", Place.Center(new Label("שלום עולם", 20).PreferredWidth, 40)) { cut });

        Assert.Equal(300 - written.PreferredWidth, written.LineStart(written.Lines[0]), 0.01f);
        Assert.Equal(0, name.LineStart(name.Lines[0]));
        Assert.Matches("^….*םולש$", Lines(cut)[0]);
    }

    [Fact]
    public void AMarkStandsOnTheLetterItIsWrittenOn()
    {
        var label = new Label("بَب e\u0301", 20);
        Show(new Node("Text", Place.Center(300, 40)) { label });

        var characters = label.Characters;
        Assert.Equal(characters[0].X, characters[1].X, 0.01f);
        Assert.Equal(characters[4].X + characters[4].Advance, characters[5].X, 0.01f);
        Assert.True(characters[4].X < characters[2].X);
    }

    [Theory]
    // Typed either way round, the fatha goes over the shadda, which stays on the letter.
    [InlineData("\u0628\u064E\u0651", "\u064E")]
    [InlineData("\u0628\u0651\u064E", "\u064E")]
    [InlineData("\u0628\u064B\u0651\u0627", "\u064B")]
    // A kasra below and a shadda above have room as they are; two kasras hang one under the other.
    [InlineData("\u0628\u0650\u0651", "")]
    [InlineData("\u0628\u0650\u0650", "\u0650")]
    [InlineData("e\u0301\u0302", "\u0302")]
    public void MarksOnOneLetterStackWithoutOverlapping(string text, string moved)
    {
        var label = new Label(text, 40);
        Show(new Node("Text", Place.Center(300, 80)) { label });

        var marks = label.Characters.ToArray().Where(character => RightToLeft.IsMark(character.CodePoint)).ToList();
        Assert.Equal(moved, string.Concat(marks.Where(mark => mark.Raise != 0).Select(mark => (char)mark.CodePoint)));
        var boxes = marks.ConvertAll(mark =>
        {
            var bounds = mark.Face!.Bounds(mark.Glyph)!.Value;
            return new Rect(bounds.Min * 40 + new Vector2(mark.X, mark.Raise), bounds.Size * 40);
        });
        for (var one = 0; one < boxes.Count; one++)
        {
            foreach (var other in boxes[(one + 1)..])
                Assert.True(boxes[one].Intersect(other).IsEmpty, $"{boxes[one]} on {other}");
        }
    }

    /// <summary>Each line's characters from left to right, blanks at its ends left out.</summary>
    private static List<string> Lines(Label label)
    {
        List<string> lines = [];
        foreach (var line in label.Lines)
        {
            var characters = label.Characters[line.First..line.End].ToArray().OrderBy(character => character.X);
            lines.Add(string.Concat(characters.Select(character => char.ConvertFromUtf32(character.CodePoint))).Trim());
        }
        return lines;
    }
}
