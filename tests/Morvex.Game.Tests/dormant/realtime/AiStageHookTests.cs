/*
 * Runs a mission with an AI hook attached and checks, in game time, that a purchase intent waits
 * in the hook's queue until it has been replayed. The disease must have left the queue before the
 * treatment is raised, and a blocking message that the hook did not show must still be open after
 * both replays.
 */
namespace Morvex.Game.Tests;

public sealed class AiStageHookTests
{
    [Fact]
    public void PurchasesAreReplayedOneAfterAnotherAndOnlyTheHooksOwnMessageIsClosed()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMission("1.1.1");
        var stage = controller.Stage!;
        var ai = new AIBase(stage, StageDifficulty.Medium);
        var hook = new AiStageHook(ai, controller);
        Assert.True(ai.AiUiHook);

        var blocking = new Message { LayerName = MessageLayer.Blocking, Title = "Blocking" };
        MessageManager.Instance.ShowMessage(blocking);
        game.Wait(0.5f);
        var disease = stage.HealthConditionDictionary.GetDiseasesBySystem(SystemName.Undefined)[0];
        var treatment = new HealthConditionBase(
            new HealthConditionData { Name = "Bed rest", Type = HealthConditionType.Treatment }
        );
        hook.Ai_OnPurchaseIntent(disease);
        Assert.Equal([disease], hook.PurchaseQueue);
        game.Wait(2.2f);
        Assert.Empty(hook.PurchaseQueue);
        Assert.True(controller.HealthConditionPanel!.IsZoomIn);

        hook.Ai_OnPurchaseIntent(treatment);
        game.Wait(4);
        // The treatment must still be queued after 4 seconds and gone by 4.6, so these two waits
        // bracket the length of its replay.
        Assert.Equal([treatment], hook.PurchaseQueue);
        game.Wait(0.6f);
        Assert.Empty(hook.PurchaseQueue);

        game.Wait(5);
        Assert.Contains(blocking, MessageManager.Instance.CurrentMessages);
    }
}
