/*
 * Shows the doctor held in the launch options and loads that doctor's 3D model through
 * DoctorsBridge. OnCreate and Init wire the buttons and record the placeholder's resting position
 * and rotation. Appear calls SetCurrentDoctor, which fills the screen and asks for the model;
 * DoctorLoaded receives it and fits it into the box. The upgrade handlers call SetCurrentDoctor
 * again after a change, so it must be repeatable without loading twice. Disappear gives the doctor
 * back, detaches the model and closes an open level-up panel.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.doctors;

/// <summary>
/// One doctor of the collection, turning in 3D among their numbers: the hub from which the doctor is recruited,
/// ranked up, trained, geared and taught. Every gain is laid over it by the level-up panel.
/// </summary>
public sealed partial class DoctorScreen : ScreenBase
{
    private const float BarSpeed = 0.2f;

    public event Action? OnDoctorLoaded;

    /// <summary>When false, the level-up panel's continue button leaves the panel open, for a tutorial to close it.</summary>
    public bool SetBackDoctorAfterLevelUp { get; set; } = true;

    public required CanvasGroup MiddlePanelCanvasGroup { get; init; }
    public required CanvasGroup LeftPanelCanvasGroup { get; init; }
    public required CanvasGroup RightPanelCanvasGroup { get; init; }
    public required LevelUpPanel LevelUpPanel { get; init; }
    public required Node DoctorPlaceholder { get; init; }
    public required RotateObject DoctorRotateObject { get; init; }
    public required Node DoctorBoxCollider { get; init; }
    public required Label DoctorLevelTitle { get; init; }
    public required Label DoctorCurrentLevel { get; init; }
    public required Label DoctorNextLevelXp { get; init; }
    public required QLProgressBar DoctorNextLevelProgressBar { get; init; }
    public required QLProgressBar DoctorNextRankProgressBar { get; init; }
    public required Image DoctorShardImage { get; init; }
    public required Label DoctorPower { get; init; }
    public required Label DoctorDescription { get; init; }
    public required Label DoctorNextRankConsumable { get; init; }
    public required Label DoctorName { get; init; }
    public required Label CurrentGearTier { get; init; }
    public required IReadOnlyList<DoctorGearSlot> AllGearSlot { get; init; }
    public required ResourceButton UpgradeTier { get; init; }
    public required Stars Stars { get; init; }
    public required IReadOnlyList<AttributeItem> AllDoctorAttributes { get; init; }
    public required AbilityPanel AbilityPanel { get; init; }
    public required ResourceButton RankUpAndFindButton { get; init; }
    public required ResourceButton TrainButton { get; init; }
    public required Node TrainButtonAvailable { get; init; }
    public required Image MasteryImage { get; init; }
    public required Label MasteryName { get; init; }

    /// <summary>The mastery line, hidden for a doctor without a mastery above 1.</summary>
    public required Node MasteryPanel { get; init; }

    /// <summary>The experience bar and its numbers.</summary>
    public required Node ExperiencePanel { get; init; }

    /// <summary>The gear tier, its slots and its upgrade.</summary>
    public required Node GearPanel { get; init; }

    public Doctor? currentDoctor { get; private set; }

    public StackInfo? currentDoctorStackInfo { get; private set; }

    public string? currentLoadingDoctorId { get; private set; }

    /// <summary>
    /// Decides what the rank button does: below 100, say 99.5, it opens the find screen; from 100
    /// on it recruits a locked doctor or pays for the next rank.
    /// </summary>
    public float doctorPercentUnlockNextRank { get; private set; }

    /// <summary>
    /// Turns true when the load is requested, not when the model arrives. It keeps SetCurrentDoctor
    /// from asking twice and is passed to RemoveDoctor as removeCount.
    /// </summary>
    public bool IsDoctorLoaded { get; private set; }

    /// <summary>
    /// Resting position, taken in OnCreate. The level-up zoom is measured from it and returns to
    /// it, so a zoomed position must not be stored here.
    /// </summary>
    private Vector2 doctorPlaceHolderStartPos;
    private Vector3 startDoctorRotation;

    private static MetaDataState Player => GameData.Current.MetaDataState;

    public override string Title =>
        string.Format(CultureInfo.CurrentCulture, base.Title, UserStageOptions.CurrentDoctor?.DisplayName);

    /// <summary>
    /// Run it once per screen: += adds a handler again on each call, so after a second run one
    /// click would be handled twice.
    /// </summary>
    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        RankUpAndFindButton.OnClick += RankUpAndFindButtonClicked;
        TrainButton.OnClick += TrainButtonClicked;
        TrainButton.Text = Ui.Text("Homescreen.Meta.Train").ToUpperInvariant();
        startDoctorRotation = DoctorPlaceholder.LocalEulerAngles;
        (LevelUpPanel.CanvasGroup.Alpha, LevelUpPanel.CanvasGroup.BlocksRaycasts) = (0, false);
        LevelUpPanel.CanvasGroup.Interactable = false;
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        DoctorBoxCollider.SetActive(true);
        Log.Info("APPEAR DOCTORSCREEN");
        DoctorPlaceholder.LocalScale = Vector3.One;
        DoctorPlaceholder.AnchoredPosition = doctorPlaceHolderStartPos;
        SetCurrentDoctor();
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        base.Disappear(speed, disableScreenOnFinish);
        // RemoveDoctor is called only when StopLoadDoctors returns false. The descriptor comes
        // from the list that squad places also use, hence destroy: false, and IsDoctorLoaded must
        // still hold its old value here.
        if (!DoctorsBridge.Instance.StopLoadDoctors(currentLoadingDoctorId))
            DoctorsBridge.Instance.RemoveDoctor(currentDoctorStackInfo, destroy: false, removeCount: IsDoctorLoaded);
        // Cleared only after RemoveDoctor has read it; while it is false, the next
        // SetCurrentDoctor loads the model again.
        IsDoctorLoaded = false;
        RemoveCurrentDoctor();
        DoctorBoxCollider.SetActive(false);
        // With speed 0 the delay is 0 * 0.5 = 0 too, so Fade sets the alphas at once and the next
        // visit finds the side panels visible.
        if (LevelUpPanel.CanvasGroup.Alpha > 0)
            LevelUpPanelContinued(0);
    }

    /// <summary>Fills the whole screen from the launch options' doctor.</summary>
    public void SetCurrentDoctor()
    {
        if (UserStageOptions.CurrentDoctor is not { } doctor)
            return;
        currentDoctor = doctor;
        currentDoctorStackInfo = DoctorsBridge.Instance.AllDoctorCardInfo.FirstOrDefault(card =>
            card.CardId == doctor.DoctorId
        );
        if (currentDoctorStackInfo is not null)
            DoctorsBridge.RefreshAbilities(doctor, currentDoctorStackInfo);

        DoctorName.Text = doctor.DisplayName;
        DoctorCurrentLevel.Text = Utils.FormatNumber(doctor.CurrentLevel);
        DoctorDescription.Text = string.Join(
            ", ",
            doctor.DoctorData.Tags.Select(tag => Ui.Text($"Homescreen.Meta.Trait.{tag.TagName}"))
        );
        ShowMastery(doctor);
        ShowStats(doctor.PassiveAttributes);
        ShowRankCost(doctor);
        if (doctor.CurrentLevel > 0)
            ShowOwned(doctor);
        else
            ShowLocked(doctor);
        AbilityPanel.SetAbilities(doctor, 0, false);

        // Upgrades call this method again while the figure is on screen; the flag limits those
        // calls to refreshing the numbers.
        if (!IsDoctorLoaded && currentDoctorStackInfo is not null)
        {
            IsDoctorLoaded = true;
            currentLoadingDoctorId = DoctorsBridge.Instance.LoadDoctors([currentDoctorStackInfo], DoctorLoaded);
        }
    }

    /// <summary>Takes the figure off the screen, leaving it to the shared descriptor.</summary>
    public void RemoveCurrentDoctor()
    {
        // The model belongs to a shared descriptor and may by now stand elsewhere, such as in a
        // squad place, so it is detached only while its parent is still this box.
        if (currentDoctorStackInfo?.StackModel3d is { } model && model.Parent == DoctorBoxCollider)
        {
            model.Hidden().SetParent(null, keepWorldPlacement: false);
            Log.Info("REMOVE CURRENT DOCTOR");
        }
        DoctorPlaceholder.LocalEulerAngles = startDoctorRotation;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var entry in AbilityPanel.AllAbilities)
            entry.Button.OnClick += _ => AbilityClicked(entry);
        foreach (var slot in AllGearSlot)
            slot.OnClick += _ => GearClicked(slot);
        UpgradeTier.OnClick += UpgardeTierClicked;
        LevelUpPanel.Continue.OnClick += LevelUpPanelContinueClicked;
        doctorPlaceHolderStartPos = DoctorPlaceholder.AnchoredPosition;
    }

    /// <summary>
    /// Takes the first mastery whose value is above 1: a value of 1 is passed over, 2 is shown.
    /// When none qualifies, FirstOrDefault gives a default pair with a null Value, which the null
    /// tests look for.
    /// </summary>
    private void ShowMastery(Doctor doctor)
    {
        // A doctor without a mastery shows none, rather than the last doctor's.
        var mastery = doctor.PassiveAttributes.Masteries.FirstOrDefault(entry => entry.Value.Value > 1);
        MasteryPanel.SetActive(mastery.Value is not null);
        if (mastery.Value is null)
            return;
        MasteryImage.Sprite = GameManager.Instance.GetSpriteFromHealthCondition($"BiomapNode-{mastery.Key}_Icon");
        MasteryName.Text = Ui.Text($"Anatomy.{mastery.Key}");
    }

    /// <summary>
    /// Pairs rows and stats by index. With seven rows and five stats, rows 0 to 4 are filled and 5
    /// and 6 hidden; stats beyond the last row are not shown.
    /// </summary>
    private void ShowStats(DoctorPassiveAttributes stats)
    {
        var baseStats = stats.BaseStats;
        foreach (var (index, row) in AllDoctorAttributes.Index())
        {
            row.Node.SetActive(index < baseStats.Count);
            if (index < baseStats.Count)
                row.SetAttribute(baseStats[index], isAdded: false);
        }
    }

    /// <summary>
    /// The load ends later, when the screen may show another doctor or be hidden. An arrival that
    /// is not the current descriptor, or has no model, is ignored; an empty list fails one of these
    /// tests as well.
    /// </summary>
    private void DoctorLoaded(List<StackInfo> doctorLoaded)
    {
        if (
            doctorLoaded.FirstOrDefault() != currentDoctorStackInfo
            || currentDoctorStackInfo?.StackModel3d is not { } model
            || !IsVisible
        )
            return;

        Utils.FitColliderToParent(DoctorBoxCollider, model, FitType.Bottom);
        currentDoctorStackInfo.StackModelAnimator?.Play("Idle");
        OnDoctorLoaded?.Invoke();
    }
}
