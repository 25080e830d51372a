namespace Morvex.Rules.Tests;

/// <summary>A match controller that only notes what it is asked, so that a test can answer step by step.</summary>
public sealed class RecordingController : IStageController
{
    public List<StageAbilityInputType> Questions { get; } = [];

    public List<StageAbilityAction> Presented { get; } = [];

    public void AskforUserInput(StageAbility stageAbility, StageAbilityInputType inputType, bool isAutoExecute) =>
        Questions.Add(inputType);

    public void PresentAction(StageAbilityAction action) => Presented.Add(action);
}
