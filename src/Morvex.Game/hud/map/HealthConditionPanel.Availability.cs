namespace zudeviduduvoze.morvex.stage.ui;

// Which of the acting doctor's abilities can act on the selected disease, shown on their buttons.
public sealed partial class HealthConditionPanel
{
    /// <summary>Works out every ability of the acting doctor against the selected disease, and shows it on its button.</summary>
    public void RefreshUserAbilityState()
    {
        if (
            StageManager is not { } stageManager
            || CurrentHealthConditionNode is null
            || !Stage.StageTurnManager.IsUserTurn
            || stageManager.IsInAbilityTurn
        )
            return;

        stageManager.CurrentAbilitiesAvailabilityState = [];
        var buttons = stageManager
            .StagePanel?.StageHud.CardsPanel?.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER)
            .AllAbilities;
        // The very first tutorial teaches one button at a time.
        var firstOnly = TutorialManager.Instance?.CurrentTutorial?.TutorialId == "S1";
        foreach (var (index, ability) in stageManager.CurrentAbilities.Index())
        {
            var state =
                firstOnly && index > 0
                    ? AbilityAvailabilityState.NotAvailable
                    : GetAvailabilityStateForStageAbility(ability);
            stageManager.CurrentAbilitiesAvailabilityState.Add(state);
            var button = buttons?.FirstOrDefault(each =>
                each.CardAbility?.AbilityId == ability.DoctorAbility.AbilityId
            );
            if (ToButtonState(state) is { } buttonState)
                button?.SetState(buttonState, 0.25f);
        }
    }

    /// <summary>Whether an ability can act on the selected disease, or where its target is to be found.</summary>
    public AbilityAvailabilityState GetAvailabilityStateForStageAbility(StageAbility ability) =>
        CurrentHealthConditionNode?.HealthCondition is { } selected
            ? AbilityTargets.GetAvailability(ability, selected, Anatomy.CurrentOverSystem)
            : AbilityAvailabilityState.Undefined;

    private static StackUICharacterAbilityButtonState? ToButtonState(AbilityAvailabilityState state) =>
        state switch
        {
            AbilityAvailabilityState.Available => StackUICharacterAbilityButtonState.Available,
            AbilityAvailabilityState.AvailableInCurrentSystem =>
                StackUICharacterAbilityButtonState.AvailableWithPrerequises,
            AbilityAvailabilityState.AvailableInOtherSystems or AbilityAvailabilityState.NotAvailable =>
                StackUICharacterAbilityButtonState.NotAvailable,
            _ => null,
        };
}
