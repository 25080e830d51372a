using zudeviduduvoze.commonscripts.stacks.characters;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class ActingFigureTests
{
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
            }
        );
    }
}
