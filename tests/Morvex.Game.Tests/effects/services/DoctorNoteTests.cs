using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.effects;

namespace Morvex.Game.Tests;

public sealed class DoctorNoteTests
{
    // The doctors' cards stand in a column at each edge of the screen, and their notes rise or sink beside the map: the
    // longest of them, a resisted debuff, must not run over a disease's name at any moment on the smallest screen.
    [Theory]
    [InlineData(TextDirection.Up)]
    [InlineData(TextDirection.Down)]
    public void A_resisted_note_on_any_card_stays_clear_of_the_diseases_names(TextDirection direction)
    {
        using var game = GameDriver.Start(MatchGame.Account, new GameOptions { Size = (1280, 720) });
        var controller = game.StartMissionAtPlayerTurn("1.2.1");
        var note = Ui.Text("Stage.InfoText.Resisted", Ui.Text("Stage.InfoText.ResistDown"));
        var cards = controller.StagePanel!.StageHud.CardsPanel.CurrentCards;
        foreach (var card in cards)
            EffectManager.Instance!.TextEffectManager.ShowInfoTextOnDoctors(card.Node.Position, direction, note);

        var names = game.FindAll<HealthConditionNodeBase2D>()
            .Where(node => node.NameText.Node.IsActiveInHierarchy)
            .Select(node => (node.NameText.Text, Rect: Screen.RectOf(node.NameText.Node)))
            .ToList();
        Assert.NotEmpty(names);
        for (var moment = 0; moment < 6; moment++)
        {
            game.Wait(0.25f);
            var shown = game.FindAll(TextEffectManager.TemplateName).Where(label => label.IsActiveInHierarchy).ToList();
            Assert.Equal(cards.Count, shown.Count);
            foreach (var label in shown.Select(Screen.RectOf))
            foreach (var (name, rect) in names)
                Assert.True(label.Intersect(rect).IsEmpty, $"A note at {label} runs over \"{name}\" at {rect}.");
        }
    }
}
