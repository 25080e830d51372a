/*
 * Shows the roster that DoctorsItemList builds and keeps the screen switcher in step with its
 * cards. The list's load and unload events are followed from OnCreate to OnDispose, its clicks
 * only from Appear to Disappear. Each Appear refreshes and sorts the cards, then enables the
 * scroll manager that shows and hides them.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>The roster: every doctor's card, strongest first. A tap opens the doctor's own screen.</summary>
public sealed class DoctorsScreen : ScreenBase
{
    private const float SecondLayoutDelay = 0.5f;

    public required DoctorsItemList DoctorsItemList { get; init; }

    public override void Init(
        UserStageOptions userStageOptions,
        StageMode stageMode,
        bool CreateChildrenScreenSwitcher
    ) => base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher: false);

    public override void Appear(float speed)
    {
        base.Appear(speed);
        Log.Info("APPEAR IS CALLED ON DOCTORS SCREEN");
        // Cards lent to other screens still raise this event, so listening while hidden would open
        // the doctor's screen from there.
        DoctorsItemList.OnDoctorClicked += DoctorClicked;
        // Comes before the manager is enabled, so that the cards come into view in the new order
        // and with their full update due.
        DoctorsItemList.RefreshDoctorList();
        DoctorsItemList.AutoHideScrollManager.SetEnable(true);
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        DoctorsItemList.OnDoctorClicked -= DoctorClicked;
        DoctorsItemList.AutoHideScrollManager.SetEnable(false);
        base.Disappear(speed, disableScreenOnFinish);
    }

    public void DoctorClicked(StackInfo cardInfo)
    {
        UserStageOptions.CurrentDoctor = (Doctor)cardInfo.CardObject!;
        RequestScreen(ScreenName.Doctor);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DoctorsItemList.OnLoadFinish += DoctorsItemListLoadFinish;
        DoctorsItemList.OnUnloadFinish += DoctorsItemListUnLoadFinish;
    }

    protected override void OnFirstUpdate()
    {
        Layout.Rebuild(Node);
        Tweens.DelayedCall(SecondLayoutDelay, () => Layout.Rebuild(Node), unscaled: true).SetTarget(this);
    }

    protected override void OnDispose()
    {
        DoctorsItemList.OnLoadFinish -= DoctorsItemListLoadFinish;
        DoctorsItemList.OnUnloadFinish -= DoctorsItemListUnLoadFinish;
    }

    private void DoctorsItemListLoadFinish()
    {
        if (ScreenSwitcher is not { } switcher)
            return;

        // Init was told not to collect the children, since the cards exist only now; the lookup
        // for each card below needs the list made here.
        switcher.CreateChildrenComponentList();
        foreach (var card in DoctorsItemList.AllDoctors ?? [])
            card.AutoHideScrollItem.ScreenSwitcherSceneObject = switcher.GetScreenSwitcherSceneObject(card.Node);
        if (!IsVisible)
            switcher.SetEnable(false);
    }

    private void DoctorsItemListUnLoadFinish()
    {
        Log.Info("REMOVING ALL LIST ITEM");
        // The cards are already destroyed by now, so the switcher must let go of them.
        ScreenSwitcher?.RemoveAll();
    }
}
