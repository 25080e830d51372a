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

    // A tap on a system's bar turns the view, and so does each body system's turn, whatever disease was selected.
    [Fact]
    public void The_selected_disease_card_names_only_a_disease_of_the_system_on_show()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.2.1");
        var hud = controller.StagePanel!.StageHud.AnatomyPanel!;
        var panel = hud.SelectedDiseasePanel;
        var anatomy = controller.AnatomyManager!;

        foreach (var system in anatomy.AvailableSystems.ToList())
        {
            if (
                hud.GetSystemBarBySystemName(system) is not { IsEnable: true } bar
                || system == anatomy.CurrentOverSystem
            )
                continue;
            game.Click(bar.Node);
            for (var frame = 0; frame < 30; frame++)
            {
                game.Step();
                NamesTheShownSystem();
            }
            Assert.True(panel.Node.IsActiveInHierarchy, $"No disease is named after a tap on {system}.");
        }

        game.Click("ButtonMenu/AutoButton");
        var systemTurns = 0;
        var namedAfterASystemTurn = false;
        TurnBasedObject? acting = null;
        for (var frame = 0; frame < 60 * 90 && systemTurns < 3 && !controller.StageIsOver; frame++)
        {
            game.Step();
            var now = controller.StageTurnManager?.CurrentTurnBasedObject;
            if (now is SystemTurn && now != acting)
                systemTurns++;
            acting = now;
            namedAfterASystemTurn |= systemTurns > 0 && NamesTheShownSystem();
        }
        Assert.True(systemTurns >= 3, $"Only {systemTurns} body systems took a turn.");
        Assert.True(namedAfterASystemTurn, "The card never came back after a body system's turn.");

        bool NamesTheShownSystem()
        {
            if (!panel.Node.IsActiveInHierarchy || panel.CurrentSystem is not { } named)
                return false;
            Assert.True(
                named.SystemInfo.Name == anatomy.CurrentOverSystem,
                $"The card names {panel.DiseaseName.Text} of {named.SystemInfo.Name} over {anatomy.CurrentOverSystem}."
            );
            return true;
        }
    }

    [Fact]
    public void The_longest_disease_name_takes_a_second_line_in_readable_text_on_a_4_by_3_screen()
    {
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Size = (1024, 768) });
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var panel = controller.StagePanel!.StageHud.AnatomyPanel!.SelectedDiseasePanel;
        game.Until(() => panel.Node.IsActiveInHierarchy, 10, "a disease is selected");
        var longest = game.FindAll<HealthConditionNodeBase2D>()
            .Select(node => node.HealthCondition)
            .OfType<Disease>()
            .MaxBy(disease => disease.DisplayName.Length)!;
        panel.SetSelectedDisease(longest);
        game.Wait(0.5f);

        Assert.Equal(2, panel.DiseaseName.LineCount);
        // Three lines of text keep a margin inside the pill, above, below and at its rounded end.
        var (pill, name, damage) = (
            Screen.RectOf(panel.Node),
            Screen.RectOf(panel.DiseaseName.Node),
            Screen.RectOf(panel.DiseaseDamage.Node)
        );
        var texts = Rect.FromCorners(Vector2.Min(name.Min, damage.Min), Vector2.Max(name.Max, damage.Max));
        var room = Look.SmallGap * Screen.ScaleFactor;
        Assert.True(
            texts.Min.Y - pill.Min.Y >= room && pill.Max.Y - texts.Max.Y >= room && pill.Max.X - texts.Max.X >= room,
            $"The texts at {texts} are crammed against the edges of the pill at {pill}."
        );
        Assert.Empty(
            game.SmallLabels(18)
                .Where(found => found.Label == panel.DiseaseName || found.Label == panel.DiseaseDamage)
                .Select(found => $"\"{found.Label.PlainText}\" at {found.Pixels} px")
        );
    }
}
