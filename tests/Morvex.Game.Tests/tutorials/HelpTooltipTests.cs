/*
 * Starts a whole game and checks that a help text is looked up under the key of the match kind,
 * such as Kill, and under the plain key when the mode is Undefined.
 */
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.ui.tutorial;

namespace Morvex.Game.Tests;

public sealed class HelpTooltipTests
{
    [Fact]
    public void Help_texts_follow_the_kind_of_match_and_break_their_lines()
    {
        using var game = GameDriver.Start(AccountSetup.PastTutorials);
        Assert.Equal(
            ResourceManager.GetValue("Tooltip.OverallHealth.Kill"),
            TooltipsManager.GetTooltipText(TooltipsIds.OverallHealth, StageMode.Kill)
        );
        Assert.Equal(
            ResourceManager.GetValue("Tooltip.OverallHealth"),
            TooltipsManager.GetTooltipText(TooltipsIds.OverallHealth, StageMode.Undefined)
        );
        var lines = TooltipsManager.GetTooltipText(TooltipsIds.MedicalPanel, StageMode.Cure);
        Assert.Contains(Environment.NewLine, lines, StringComparison.Ordinal);
        // The escaped string is a backslash followed by the letter n, so a break left unconverted
        // fails here.
        Assert.DoesNotContain("\\n", lines, StringComparison.Ordinal);
        Assert.Empty(game.MissingTexts);
    }
}
