namespace Morvex.Engine.Tests;

public sealed class RightToLeftTests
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
    // Numbers read left to right inside the run, brackets face the right way, and Latin around it keeps its place.
    [InlineData("Ada: رقم (42) هنا", "Ada: \uFE8E\uFEE8\uFEEB (42) \uFEE2\uFED7\uFEAD")]
    [InlineData("دد\nدد", "\uFEA9\uFEA9\n\uFEA9\uFEA9")]
    public void RightToLeftRunsAreJoinedAndTurned(string written, string drawn) =>
        Assert.Equal(drawn, RightToLeft.Visual(written));
}
