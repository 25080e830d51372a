using zudeviduduvoze.morvex.healthconditions;

namespace Morvex.Game.Tests.match;

public sealed class StageEventTests
{
    [Fact]
    public void ANewDiseaseAnnouncesEachOfItsSymptomsOnce()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMission("1.1.1");
        var stage = controller.Stage!;
        var diseases = stage
            .HealthConditionDictionary.GetDiseasesBySystem(SystemName.Undefined)
            .Where(disease => disease.PotentialSymptoms.Count > 0)
            .Take(2)
            .ToList();
        var announced = new List<Message>();
        MessageManager.Instance.OnMessageOpen += message =>
        {
            if (message is SymptomMessage)
                announced.Add(message);
        };

        foreach (var disease in diseases)
        {
            stage.ConditionManager.AddCondition(disease, showMessage: true, initCondition: true);
            stage.ConditionManager.CommitConditions();
        }
        game.Wait(20);

        var expected = diseases
            .SelectMany(disease => disease.Symptoms)
            .DistinctBy(symptom => symptom.Data.Id)
            .Select(symptom => symptom.DisplayName);
        Assert.Equal(expected.Order(), announced.Select(message => message.Title).Order());
        Assert.NotEmpty(announced);
        Assert.All(announced, message => Assert.InRange(((SymptomMessage)message).Strenght, 0, 100));
    }
}
