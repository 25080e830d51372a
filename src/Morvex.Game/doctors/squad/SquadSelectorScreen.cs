namespace zudeviduduvoze.morvex.doctors;

/// <summary>
/// A home screen with a squad selector and a Ready button, which stays off while the squad is empty and, once pressed,
/// until the screen appears again. Each kind of match says whose squad it shows and what Ready does.
/// </summary>
public abstract class SquadSelectorScreen : ScreenBase
{
    public required ResourceButton ReadyButton { get; init; }

    public required SquadSelector SquadSelector { get; init; }

    public bool LockReadyButton { get; protected set; }

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        SquadSelector.Init();
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        LockReadyButton = false;
    }

    /// <summary>Shows a squad of the owner: for editing, or only to be seen.</summary>
    protected void ShowSquad(IRequireSquad owner, SquadSelectorMode mode)
    {
        SquadSelector.Node.SetActive(true);
        SquadSelector.SetSquadSelectorMode(mode);
        SquadSelector.SetInfo(owner);
        if (mode != SquadSelectorMode.Edit)
            SquadSelector.FixPlusSigns();
    }

    /// <summary>Gives the lent cards and figures back, after saving the squad when asked.</summary>
    protected void HideSquad(bool save)
    {
        if (save)
            SquadSelector.Save(localOnly: false);
        SquadSelector.Clear();
        SquadSelector.Node.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ReadyButton.OnClick += _ => LockReadyButton = true;
    }

    protected override void OnFrame()
    {
        var canStart = !LockReadyButton && SquadSelector.CurrentDoctorsList is { Count: > 0 };
        if (canStart != ReadyButton.IsEnabled || canStart != ReadyButton.ButtonComponent.Interactable)
            ReadyButton.SetEnable(canStart, 0, true, false);
    }
}
