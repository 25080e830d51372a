/*
 * Plays a real mission until a doctor of the user acts, then lets it run until an opposing doctor
 * does, and measures the figure shown for each side. Whole does the measuring, against the
 * screen's width and against the areas that Around lists. It runs only after a further second, so
 * that a figure still moving in is not measured on its way.
 */
using zudeviduduvoze.commonscripts.stacks.characters;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class ActingFigureTests
{
    /// <summary>
    /// The three sizes differ in shape as well as in scale: 16:9, the narrower 4:3, and one wider
    /// than both.
    /// </summary>
    [Theory]
    [InlineData(1632, 918)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_acting_doctors_of_both_sides_stand_whole_on_the_screen(int width, int height)
    {
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Size = (width, height) });
        var controller = game.StartMission("1.1.1");
        game.Until(() => controller.IsAwaitingUserChoice, 60);
        game.Wait(1);
        Whole(game, "UserPanel", width);

        game.Click("AutoButton");
        // Systems take turns too, so waiting for the user's turn to end is not enough; the one
        // acting has to be a SquadMember.
        game.Until(() => controller.StageTurnManager is { IsUserTurn: false, CurrentTurnBasedObject: SquadMember }, 60);
        game.Wait(1);
        Whole(game, "OpponentDoctor", width);
    }

    private static void Whole(GameDriver game, string panel, int width)
    {
        var figures = game.Find(panel)
            .Require<StackUICharacterSelectedPanel>()
            .BoxLayer.GetAllInChildren<Figure>()
            .Where(figure => figure.Node.IsActiveInHierarchy)
            .ToList();
        // Assert.All passes on an empty list, so a panel without a visible figure would otherwise
        // count as well placed.
        Assert.NotEmpty(figures);
        Assert.All(
            figures,
            figure =>
            {
                var drawn = figure.ScreenBounds;
                Assert.True(
                    drawn.Min.X >= 0 && drawn.Max.X <= width,
                    $"{figure.Node.Name} of the {panel} stands at {drawn}, off a screen {width} wide."
                );
                // Beside the turn strip and below the map's names, not over them.
                foreach (var (what, rect) in Around())
                    Assert.False(
                        drawn.Intersect(rect) is { IsEmpty: false },
                        $"{figure.Node.Name} of the {panel} at {drawn} stands over {what} at {rect}."
                    );
            }
        );
    }

    /// <summary>
    /// Runs again for every figure, so the areas are read from the live screen at that moment. Only
    /// systems with IsZoom set and name plates now active count, as hidden names cover nothing.
    /// </summary>
    private static IEnumerable<(string, Rect)> Around()
    {
        var controller = StageManager.Instance!;
        yield return ("the turn strip", Screen.RectOf(controller.StagePanel!.StageHud.CardsPanel.Timeline.Node));
        foreach (var system in controller.HealthConditionPanel!.Biomap.AllSystems.Where(system => system.IsZoom))
        foreach (var disease in system.AllNodes.Where(disease => disease.NamePlate.IsActiveInHierarchy))
            yield return ($"the name of {disease.HealthCondition?.Name}", Screen.RectOf(disease.NamePlate));
    }
}
