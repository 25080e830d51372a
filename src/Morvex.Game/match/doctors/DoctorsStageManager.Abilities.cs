using zudeviduduvoze.morvex.healthconditions;
using zudeviduduvoze.morvex.stage.ability;

namespace zudeviduduvoze.morvex.stage.doctors;

// How a click, a hold or the computer's choice becomes an ability played.
public sealed partial class DoctorsStageManager
{
    /// <summary>The player's click on an ability button of the acting doctor.</summary>
    public void CardAbilityClicked(CharacterUI? character, StackUICharacterAbilityButton abilityUsed, bool isClicked)
    {
        if (character?.StackInfo is not { CardObject: Doctor doctor } card)
        {
            Log.Warning("CardAbilityClicked NO CHARACTER");
            return;
        }
        if (stageManager is not { Stage: { } stage } controller)
            return;

        var squad = card.CardContainerId == CONTAINER_ID_USER ? stage.Squad : stage.Opponent.Squad;
        if (squad.GetSquadMemberById(doctor) is not { } member)
        {
            Log.Warning("NO SQUAD IN CARDABILITYCLICKED");
            return;
        }
        if (stage.StagePlayerType != StagePlayerType.Player || card.CardContainerId != CONTAINER_ID_USER)
            return;

        if (CurrentAbility(controller, abilityUsed.CardAbility?.AbilityId) is { } stageAbility)
            PlayAbility(member, stageAbility.DoctorAbility, stageAbility);
    }

    /// <summary>A hold shows where the ability would land, and letting go hides it again.</summary>
    public void CardAbilityHolded(CharacterUI? character, StackUICharacterAbilityButton abilityUsed, bool isHold)
    {
        if (stageManager is not { } controller || controller.StagePanel?.StageHud.UserInputPanel is not { } targets)
            return;

        if (!isHold)
        {
            targets.HideUserInputPanel();
            return;
        }
        if (CurrentAbility(controller, abilityUsed.CardAbility?.AbilityId) is not { } stageAbility)
            return;

        targets.CreateUserInputPanel(stageAbility, AbilityTargets.GetInputToPreview(stageAbility), false, true);
    }

    /// <summary>Plays an available ability at once, asks for a target first when it needs one, or lets the computer aim it.</summary>
    /// <returns>Whether the ability is played or awaits its target.</returns>
    public bool PlayAbility(SquadMember squadMember, DoctorAbility ability, StageAbility stageAbility)
    {
        Log.Info("PLAY ABILITY");
        if (stageManager is not { Stage: { } stage } controller || controller.StageIsOver)
            return false;

        int index = controller.CurrentAbilities.IndexOf(stageAbility);
        AbilityAvailabilityState availability;
        if (controller.SandBoxMode)
            availability =
                controller.HealthConditionPanel?.GetAvailabilityStateForStageAbility(stageAbility)
                ?? AbilityAvailabilityState.Undefined;
        else if (index >= 0 && index < controller.CurrentAbilitiesAvailabilityState.Count)
            availability = controller.CurrentAbilitiesAvailabilityState[index];
        else
            return false;
        controller.HealthConditionPanel?.CurrentSelectionAvailabilityState = availability;

        var shownSystem = controller.AnatomyManager.CurrentOverSystem;
        foreach (var action in stageAbility.Actions)
            action.SelectedSystem = shownSystem;
        foreach (var action in stageAbility.Actions)
            action.SelectedDisease = controller.PrototypeTestDisease;

        bool isUserTurn = controller.StageTurnManager?.IsUserTurn == true;
        if (availability == AbilityAvailabilityState.Available || !isUserTurn)
        {
            if (isUserTurn)
                controller.ExecuteAbilityAction(squadMember, stageAbility);
            else
                stage.AiCardPlayer.AiPathFinding.PlayTurn(squadMember, null, stageAbility);
            return true;
        }
        if (availability != AbilityAvailabilityState.AvailableInCurrentSystem)
            return false;

        controller.AskforUserInput(stageAbility, AbilityTargets.GetInputToAsk(stageAbility), false);
        WaitForTarget(controller, squadMember, stageAbility);
        return true;
    }

    /// <summary>Plays any doctor's ability, built at the given level, for the doctor that a side's panel shows.</summary>
    /// <returns>Whether the ability is played or awaits its target.</returns>
    public bool PlayDevAbility(CharacterUI character, string doctorId, string abilityId, int useLevel)
    {
        if (stageManager is not { Stage: { } stage })
            return false;

        var ability = MetaManager
            .Current.Doctors.FirstOrDefault(doctor => doctor.DoctorId == doctorId)
            ?.Abilities.FirstOrDefault(known => known.AbilityId == abilityId);
        var isUser = character.StackInfo.CardContainerId == CONTAINER_ID_USER;
        var squad = isUser ? stage.Squad : stage.Opponent.Squad;
        if (
            ability is null
            || character.StackInfo.CardObject is not Doctor shown
            || squad.GetSquadMemberById(shown) is not { } member
        )
        {
            Log.Warning($"No ability {abilityId} of {doctorId} to play for {character.StackInfo.CardId}");
            return false;
        }
        IStagePlayer source = isUser ? stage : stage.AiCardPlayer;
        // A level typed beyond the ability's own is played at the nearest that it has.
        var level = Math.Clamp(useLevel, 1, Math.Max(1, ability.AbilityData.AbilityLevelsData.Count));
        return ability.TryCreateStageAbility(source, member, level) is { } built && PlayAbility(member, ability, built);
    }

    /// <summary>Executes an ability that a path finder has chosen and aimed, for the opponent or in automatic play.</summary>
    public void AiPathFinding_OnPlayAbility(IStagePlayer source, SquadMember member, StageAbility stageAbility)
    {
        if (stageManager is not { StageIsOver: false } controller)
            return;

        var containerId = source.StagePlayerType == StagePlayerType.Ai ? CONTAINER_ID_AI : CONTAINER_ID_USER;
        var panel = CardPanel?.CharacterSelectedPanel.FirstOrDefault(panel => panel.ContainerId == containerId);
        if (
            panel?.AllAbilities.FirstOrDefault(button =>
                button.CardAbility?.AbilityId == stageAbility.DoctorAbility.AbilityId
            ) is
            { } button
        )
            panel.AbilityClicked(button, true);
        controller.ExecuteAbilityAction(member, stageAbility);
    }

    /// <summary>A path finder found nothing to play: the doctor's turn ends as if it had played.</summary>
    private void AiPathFinding_OnPassTurn(IStagePlayer source, SquadMember member)
    {
        if (stageManager is { StageIsOver: false } controller)
            controller.StageAbility_OnStageAbilityCompleted(null, member);
    }

    private static StageAbility? CurrentAbility(StageManager controller, string? abilityId) =>
        controller.CurrentAbilities.Find(ability => ability.DoctorAbility.AbilityId == abilityId);

    /// <summary>One pair of listeners on the overlay at a time, gone again after the answer or the cancel.</summary>
    private void WaitForTarget(StageManager controller, SquadMember member, StageAbility stageAbility)
    {
        if (controller.StagePanel?.StageHud.UserInputPanel is not { } targets)
            return;

        StopWaitingForTarget();
        targets.OnUserInput += Chosen;
        targets.OnUserCancel += Cancelled;

        void Chosen()
        {
            StopWaitingForTarget();
            if (controller.CurrentAbilities.Contains(stageAbility))
                controller.ExecuteAbilityAction(member, stageAbility);
        }
        void Cancelled() => StopWaitingForTarget();

        stopWaiting = () =>
        {
            targets.OnUserInput -= Chosen;
            targets.OnUserCancel -= Cancelled;
        };
    }

    private Action? stopWaiting;

    private void StopWaitingForTarget()
    {
        stopWaiting?.Invoke();
        stopWaiting = null;
    }
}
