namespace zudeviduduvoze.morvex.stage;

/// <summary>What the rules ask of whoever presents a match. Without one, every action lands at once.</summary>
public interface IStageController
{
    /// <summary>Asks the player for a target and stores it on the ability's actions.</summary>
    /// <param name="isAutoExecute">Whether to call <see cref="StageAbility.Execute"/> again after the choice.</param>
    void AskforUserInput(StageAbility stageAbility, StageAbilityInputType inputType, bool isAutoExecute);

    /// <summary>
    /// Shows an action whose results are computed. The controller applies each result as it lands, or all at once, with
    /// <see cref="StageAbilityAction.Ability_Execute"/>, and must end with
    /// <see cref="StageAbilityAction.AbilityExecutionCompleted"/>.
    /// </summary>
    void PresentAction(StageAbilityAction action);
}
