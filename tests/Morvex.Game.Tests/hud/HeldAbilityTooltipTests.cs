using zudeviduduvoze.commonscripts.stacks;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class HeldAbilityTooltipTests
{
    private static readonly string[] Squad = ["SuperBenjamin", "GloriaCross", "EggheadGregg", "WendyWanda", "Kathy"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void A_held_ability_reads_beside_what_it_would_take(int width, int height)
    {
        var account = AccountSetup.PastTutorials with
        {
            Doctors = [.. Squad.Select(id => new DoctorSetup(id))],
            Squads = new() { ["C1"] = [.. Squad] },
        };
        using var game = GameDriver.Start(account, new GameOptions { Size = (width, height) });
        var controller = game.StartMission("1.1.5");
        game.Until(() => controller.StageTurnManager is { IsUserTurn: true, CurrentTurnBasedObject: SquadMember }, 60);
        game.Until(() => controller.IsAwaitingUserChoice, 30);
        // Held diseases open the map's lowest row to the next hit, which stands level with the ability's bubble.
        var stage = controller.Stage!;
        var map = controller.HealthConditionPanel!;
        for (var row = 0; row < 2; row++)
        {
            foreach (
                var disease in map
                    .Biomap.AllNodes.Where(node => node.NodeState?.State == AvailabilityState.Available)
                    .Select(node => node.HealthCondition)
                    .OfType<Disease>()
                    .ToList()
            )
                stage.ConditionManager.HitDisease(disease, stage, disease.DiseaseHealth(stage));
            map.UpdateAllConditions(1);
        }
        game.Wait(1.5f);
        var targets = controller.StagePanel!.StageHud.UserInputPanel!;
        var checkedAny = false;

        game.Hold(
            game.Find("UserPanel/Frame/Abilities/Ability1"),
            1,
            () =>
            {
                var tooltip = MessageManager.Instance.CurrentMessages.OfType<MessageTooltip>().Single();
                var bubble = Screen.RectOf(((QLTooltip)tooltip.MessagePanel!).Bubble.Node);
                foreach (var choice in targets.AllChoices)
                {
                    checkedAny = true;
                    Node[] shown = choice.Node.Get<HealthConditionNodeBase2D>() is { } disease
                        ? [choice.Node, disease.NamePlate]
                        : [choice.Node];
                    foreach (var node in shown.Where(node => node.IsActiveInHierarchy))
                    {
                        var shared = bubble.Intersect(Screen.RectOf(node)).Size;
                        Assert.False(
                            shared.X > 0 && shared.Y > 0,
                            $"The held ability's bubble at {bubble} covers {node.Path}."
                        );
                    }
                }
            }
        );
        Assert.True(checkedAny, "The held ability showed nothing that it would take.");
    }
}
