using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class SelectedDiseaseRoomTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_selected_disease_stands_clear_of_the_system_bars_beside_it(int width, int height)
    {
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Size = (width, height) });
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var anatomy = controller.StagePanel!.StageHud.AnatomyPanel!;
        game.Until(() => anatomy.SelectedDiseasePanel.Node.IsActiveInHierarchy, 10, "a disease is selected");
        game.Wait(0.5f);

        var label = Screen.RectOf(anatomy.SelectedDiseasePanel.Node);
        var (left, right) = (
            Screen.RectOf(anatomy.GetSystemBarBySystemName(SystemName.Respiratory)!.Node),
            Screen.RectOf(anatomy.GetSystemBarBySystemName(SystemName.Nervous)!.Node)
        );
        var least = Look.Gap * Screen.ScaleFactor;
        Assert.True(
            label.Min.X - left.Max.X >= least && right.Min.X - label.Max.X >= least,
            $"The selected disease at {label} is squeezed between the bars at {left} and {right}."
        );
    }
}
