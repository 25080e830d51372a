/*
 * Checks which seasonal head a player's name selects, and that the season's scenery, music and
 * tweens go when the body is destroyed. Names go in through Init, and the stage is handed over
 * afterwards by StageReady.
 */
namespace Morvex.Game.Tests;

public sealed class HeadContainerTests : PatientTest
{
    private HeadContainer Heads => Assert.IsType<HeadContainer>(Body.HeadContainer);

    [Theory]
    [InlineData("santaclaus", typeof(Christmas))]
    [InlineData("HALLO WEEN", typeof(Halloween))]
    [InlineData("Somebody Else", null)]
    [InlineData(null, null)]
    public void ANameSelectsItsHeadWhateverItsCaseAndSpaces(string? name, Type? head)
    {
        Heads.Init(name);

        Assert.Equal(head, Heads.CurrentHead?.GetType());
        Assert.Equal(head is not null, Heads.Node.IsActive);
    }

    /// <summary>
    /// A name of spaces alone comes down to nothing once spaces are ignored, and must not equal the
    /// empty alternative.
    /// </summary>
    [Fact]
    public void AnEmptyNameDoesNotMatchAMissingAlternative() =>
        Assert.False(new HeadInfo("Santa", AlternativeName: "", "Body/Christmas").Matches(" "));

    [Theory]
    [InlineData("Christmas", "Music_Christmas")]
    [InlineData("Halloween", "Music_Halloween")]
    public void ASeasonDressesTheMatchAndLeavesNothingBehind(string name, string music)
    {
        var stage = Driver.Show(new Node("Stage"));
        Heads.Init(name);
        // The callback records the clip's name in the trace, where Expect looks for it.
        Heads.StageReady(new StageScenery(stage, stage, clip => Trace.Add(clip.Audio?.Name ?? "")));
        Driver.Wait(2);
        Expect(music);
        Assert.NotEmpty(stage.Children);

        Body.Node.Destroy();
        Driver.Wait(3);
        Assert.Empty(stage.Children);
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
