/*
 * Turns a kind of target into clickable candidates and carries out the pick. CreateUserInputPanel
 * first calls WireCandidates, which collects the candidates in allChoices and allDiseases, and
 * then Show, which lifts them and enables the prompt. A click runs one of the Chosen methods,
 * which closes the overlay, stores the target through AbilityTargets and executes the ability
 * where that is due. HideUserInputPanel undoes the wiring and the lifting, so whatever is added
 * here must be undone there.
 */
namespace zudeviduduvoze.morvex.stage.ui;

// What can be picked for each kind of target, how it is lifted, and what a pick does.
public sealed partial class UserInputPanel
{
    private const int LiftedNodeOrder = 4;

    private void WireCandidates(StageAbility ability, StageAbilityInputType inputType)
    {
        switch (inputType)
        {
            case StageAbilityInputType.Squad or StageAbilityInputType.EnemySquad:
                var container =
                    inputType == StageAbilityInputType.Squad
                        ? DoctorsStageManager.CONTAINER_ID_USER
                        : DoctorsStageManager.CONTAINER_ID_AI;
                var members = AbilityTargets.GetDoctors(ability, inputType);
                foreach (var card in Cards?.CurrentCardsByContainerId(container) ?? [])
                {
                    // The acting doctor can't be picked for their own ability: the card is greyed
                    // and skipped before the list of targets is consulted.
                    if (card.StackInfo.CardObject == ability.SquadMember.Doctor)
                    {
                        card.UpdateState(CardState.Unavailable, 1);
                        continue;
                    }
                    // A card whose doctor is not among the ability's targets keeps its present
                    // state and gets no click handler.
                    if (members.FirstOrDefault(member => member.Doctor == card.StackInfo.CardObject) is not { } member)
                        continue;
                    card.UpdateState(CardState.Available, 1);
                    Wire(card.Node, () => DoctorChosen(member));
                }
                break;
            case StageAbilityInputType.System:
                // The bars' own buttons are off while the bars are candidates. HideUserInputPanel
                // turns them on again, whether a system was picked or the player cancelled.
                SetBarButtons(false);
                foreach (var bar in Bars?.allSystemBar.Where(bar => bar.Node.IsActive) ?? [])
                    Wire(bar.Node, () => SystemChosen(bar));
                break;
            case var disease when IsDiseaseInput(disease):
                // Only diseases of the system now on view are offered. With no system on view the
                // lookup uses Undefined, and when no group is found the list is left empty, so
                // nothing can be picked.
                var shown = StageManager?.AnatomyManager?.CurrentOverSystem;
                var group = Map?.Biomap.GetSystemByName(shown ?? SystemName.Undefined);
                allDiseases =
                [
                    .. group?.AllNodes.Where(node =>
                        node.HealthCondition is { } each && AbilityTargets.IsTarget(ability.Source, disease, each)
                    )
                        ?? [],
                ];
                foreach (var node in allDiseases)
                    Wire(node.Node, () => DiseaseChosen(node));
                break;
        }
    }

    /// <summary>
    /// Puts a click handler on the candidate's node for this one question. The handler must be in
    /// allChoices, since that list is what gets pulsed, and what HideUserInputPanel clears of
    /// listeners and destroys.
    /// </summary>
    private void Wire(Node candidate, Action chosen)
    {
        var choice = candidate.Add(new AbilityUIInputComponent());
        choice.ItemSelected += chosen;
        allChoices.Add(choice);
    }

    /// <summary>
    /// Must run after WireCandidates, because the disease case lifts the nodes gathered in
    /// allDiseases. A preview gets the same lifting, but no prompt and no Cancel button.
    /// </summary>
    private void Show(StageAbilityInputType inputType)
    {
        Node.SetActive(true);
        EnemyText.Enabled = AllyText.Enabled = SystemText.Enabled = DiseaseText.Enabled = false;
        switch (inputType)
        {
            case StageAbilityInputType.Squad:
                AllyText.Enabled = !isOnlyVisual;
                Lift(Cards?.GetCardContainerById(DoctorsStageManager.CONTAINER_ID_USER).Node);
                break;
            case StageAbilityInputType.EnemySquad:
                EnemyText.Enabled = !isOnlyVisual;
                Lift(Cards?.GetCardContainerById(DoctorsStageManager.CONTAINER_ID_AI).Node);
                break;
            case StageAbilityInputType.System:
                SystemText.Enabled = !isOnlyVisual;
                Lift(Bars?.SystemsBar);
                break;
            case var disease when IsDiseaseInput(disease):
                // One label serves all the disease kinds, so its text is set at each opening; the
                // other three prompts keep the text they were built with.
                DiseaseText.Text = ResourceManager.GetValue(PromptOf(disease));
                DiseaseText.Enabled = !isOnlyVisual;
                sceneObjectOnFront = Utils.SetSceneObjectOver(
                    allDiseases.Select(node => node.Node),
                    Node,
                    moveObject: false,
                    SortingLayers.Default,
                    LiftedNodeOrder
                );
                allDiseases.ForEach(node => node.SetInFront());
                break;
        }
        CancelButton.Node.SetActive(!isOnlyVisual);
    }

    /// <summary>
    /// What is lifted is remembered in sceneObjectOnFront, from which HideUserInputPanel puts it
    /// back. A null node, when the panel concerned is absent, lifts nothing.
    /// </summary>
    private void Lift(Node? node)
    {
        if (node is not null)
            sceneObjectOnFront = Utils.SetSceneObjectOver([node], Node, moveObject: true);
    }

    private static string PromptOf(StageAbilityInputType input) =>
        input switch
        {
            StageAbilityInputType.SelectOpponentOwnedDisease => "Stage.InfoText.SelectOpponentOwnedDisease",
            StageAbilityInputType.SelectOwnedDisease => "Stage.InfoText.SelectOwnedDisease",
            StageAbilityInputType.SelectOpponentDiseaseWithDamage => "Stage.InfoText.SelectOpponentDiseaseWithDamage",
            StageAbilityInputType.SelectDiseaseWithLock => "Stage.InfoText.SelectDiseaseWithLock",
            _ => "Stage.InfoText.SelectAvailableDisease",
        };

    private void DiseaseChosen(HealthConditionNodeBase2D node)
    {
        var (ability, autoExecute) = (CurrentStageAbility, isAutoExecute);
        HideUserInputPanel();
        allDiseases.ForEach(each => each.SetInBack());
        // The node may have lost its disease since it was wired. The overlay is closed by then,
        // but nothing is chosen and OnUserInput is not raised.
        if (ability is null || node.HealthCondition is not { } disease)
            return;

        AbilityTargets.Choose(ability, disease);
        // Without isAutoExecute the ability only receives its target, and running it is left to
        // whoever listens to OnUserInput.
        if (autoExecute)
            ability.Execute();
        OnUserInput?.Invoke();
    }

    /// <summary>
    /// Unlike a disease, a doctor is acted on at once: isAutoExecute is not consulted and
    /// OnUserInput is not raised. SystemChosen does the same.
    /// </summary>
    private void DoctorChosen(SquadMember member)
    {
        var ability = CurrentStageAbility;
        HideUserInputPanel();
        if (ability is null)
            return;

        AbilityTargets.Choose(ability, member);
        ability.Execute();
    }

    private void SystemChosen(SystemBar bar)
    {
        var ability = CurrentStageAbility;
        HideUserInputPanel();
        if (ability is null)
            return;

        AbilityTargets.Choose(ability, bar.Name);
        ability.Execute();
        // Closing the overlay has already enabled the buttons; this enables them once more after
        // Execute has run.
        SetBarButtons(true);
    }
}
