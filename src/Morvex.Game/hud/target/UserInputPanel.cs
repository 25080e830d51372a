namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// Asks the player for an ability's target: it dims the match, names what to pick, and lifts the candidates above the
/// dimmer, pulsing and clickable. While an ability button is held it serves as a preview, with no prompt or pulse.
/// </summary>
public sealed partial class UserInputPanel : Component
{
    private readonly List<AbilityUIInputComponent> allChoices = [];
    private List<SceneObjectWithParent>? sceneObjectOnFront;
    private List<HealthConditionNodeBase2D> allDiseases = [];
    private bool isAutoExecute;
    private bool isOnlyVisual;

    /// <summary>Raised after a disease was chosen.</summary>
    public event Action? OnUserInput;

    /// <summary>Raised after the player cancelled.</summary>
    public event Action? OnUserCancel;

    public required Label EnemyText { get; init; }
    public required Label AllyText { get; init; }
    public required Label SystemText { get; init; }
    public required Label DiseaseText { get; init; }
    public required GenericButton CancelButton { get; init; }

    /// <summary>The match shown; the scene's controller when not set.</summary>
    public IStageView? StageManager
    {
        get => field ?? IStageView.Of(this);
        set;
    }

    public bool IsShow { get; private set; }

    public StageAbilityInputType CurrentInputType { get; private set; }

    public StageAbility? CurrentStageAbility { get; private set; }

    /// <summary>What the player may click now.</summary>
    public IReadOnlyList<AbilityUIInputComponent> AllChoices => allChoices;

    /// <summary>Opens the overlay for an ability's target. One already open is closed first.</summary>
    public void CreateUserInputPanel(
        StageAbility stageAbility,
        StageAbilityInputType inputType,
        bool isAutoExecute,
        bool isOnlyVisual
    )
    {
        if (IsShow)
            HideUserInputPanel();

        IsShow = true;
        (CurrentStageAbility, CurrentInputType) = (stageAbility, inputType);
        (this.isAutoExecute, this.isOnlyVisual) = (isAutoExecute, isOnlyVisual);
        WireCandidates(stageAbility, inputType);
        if (!isOnlyVisual)
            allChoices.ForEach(choice => choice.AnimateStart());
        Show(inputType);
    }

    /// <summary>Closes the overlay and puts every candidate back as it was.</summary>
    public void HideUserInputPanel()
    {
        if (!IsShow)
            return;

        IsShow = false;
        EnemyText.Enabled = AllyText.Enabled = SystemText.Enabled = DiseaseText.Enabled = false;
        Utils.SetSceneObjectOverBack(sceneObjectOnFront);
        sceneObjectOnFront = null;
        if (CurrentInputType == StageAbilityInputType.Squad && Cards is { } cards && CurrentStageAbility is { } ability)
        {
            foreach (var card in cards.CurrentCardsByContainerId(DoctorsStageManager.CONTAINER_ID_USER))
            {
                var isActing = card.StackInfo.CardObject == ability.SquadMember.Doctor;
                card.UpdateState(isActing ? CardState.Available : CardState.Unavailable, 1);
            }
        }
        if (CurrentInputType == StageAbilityInputType.System)
            SetBarButtons(true);
        else if (IsDiseaseInput(CurrentInputType))
            allDiseases.ForEach(node => node.SetInBack());

        Node.SetActive(false);
        foreach (var choice in allChoices)
        {
            choice.RemoveAllListeners();
            choice.DestroyNow();
        }
        allChoices.Clear();
    }

    public void CancelClicked(GenericButton button)
    {
        var ability = CurrentStageAbility;
        HideUserInputPanel();
        if (isAutoExecute)
        {
            ability?.ResetInput();
            CurrentStageAbility = null;
        }
        if (Map is { } map)
            map.SetSelectedDisease(map.CurrentHealthConditionNode, true);
        OnUserCancel?.Invoke();
    }

    protected override void OnCreate() => CancelButton.OnClick += CancelClicked;

    // A match that ends while a target is asked for, or a scene that goes, leaves nothing lifted for the next match.
    protected override void OnDeactivate() => HideUserInputPanel();

    private StackPanel? Cards => StageManager?.StagePanel?.StageHud.CardsPanel;

    private AnatomyPanel? Bars => StageManager?.StagePanel?.StageHud.AnatomyPanel;

    private HealthConditionPanel? Map => StageManager?.HealthConditionPanel;

    private static bool IsDiseaseInput(StageAbilityInputType type) =>
        type
            is StageAbilityInputType.Disease
                or StageAbilityInputType.SelectOpponentOwnedDisease
                or StageAbilityInputType.SelectOwnedDisease
                or StageAbilityInputType.SelectOpponentDiseaseWithDamage
                or StageAbilityInputType.SelectDiseaseWithLock;

    private void SetBarButtons(bool enabled)
    {
        foreach (var bar in Bars?.allSystemBar ?? [])
            bar.Button.ButtonComponent.Enabled = enabled;
    }
}
