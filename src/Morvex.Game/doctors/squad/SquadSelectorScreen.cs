namespace zudeviduduvoze.morvex.doctors;

/// <summary>
/// A home screen with a squad selector and a Ready button, which stays off while the squad is empty and, once pressed,
/// until the screen appears again. Each kind of match adds what Ready does.
/// </summary>
public abstract class SquadSelectorScreen : ScreenBase
{
    public required ResourceButton ReadyButton { get; init; }

    public required SquadSelector SquadSelector { get; init; }

    public bool LockReadyButton { get; protected set; }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        LockReadyButton = false;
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
