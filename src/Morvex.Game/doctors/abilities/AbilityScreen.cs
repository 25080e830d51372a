/*
 * Shows the chosen ability, fills a row for each level and decides which one is selected. Init
 * connects the buttons; Appear calls SetCurrentAbility, which sets the picture, the charge pips
 * and the rows, then hands the level to buy next to SetSelectedAbilityLevel. A tap on a row ends
 * in that same call, and a purchase runs SetCurrentAbility again. The detail panel and the
 * purchase share currentAbilityLevelItem. An ability must be chosen in the stage options before
 * Appear, which throws otherwise.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One ability of one doctor with all its levels. The player reads each level and buys the next one.</summary>
public sealed partial class AbilityScreen : ScreenBase
{
    private const float FlashFade = 0.5f;
    private const float ParticleDelay = 0.5f;

    public static readonly Color OwnedTint = Color.Hex("#00FFFD");

    public required IReadOnlyList<StackUICharacterAbilityTurnMeter> AbilityTurn { get; init; }

    /// <summary>The caption and pips of the charge, hidden for an ability that is ready every turn.</summary>
    public required Node ChargePanel { get; init; }

    public required Label AbilityLevel { get; init; }

    public required Label AbilityDescription { get; init; }

    public required Image AbilityImage { get; init; }

    /// <summary>The rim of the ability's picture, lit while the ability is owned.</summary>
    public required Image AbilityImageRim { get; init; }

    public required Image AbilityLockedImage { get; init; }

    public required StackUICharacterAbilityButton AbilityButton { get; init; }

    public required Label AbilitySelectedLevelTitle { get; init; }

    public required Label AbilitySelectedLevelDescription { get; init; }

    public required Label AbilitySelectedLevelUnlocked { get; init; }

    public required Image AbilitySelectedLevelAlreadyUnlockedImage { get; init; }

    public required ResourceButton AbilitySelectedLevelButton { get; init; }

    public required IReadOnlyList<AbilityLevelItem> AllLevelItems { get; init; }

    public required Image ConsumableImage { get; init; }

    public required Label ConsumableQuantity { get; init; }

    /// <summary>
    /// The row behind the detail panel, null until the first selection. A purchase buys this level,
    /// so it is set only together with the panel's contents.
    /// </summary>
    public AbilityLevelItem? currentAbilityLevelItem { get; private set; }

    public required Image UpgradeBackPanel { get; init; }

    public required Label UpgradeText { get; init; }

    public required ParticleSystem UpgradeParticle { get; init; }

    /// <summary>
    /// The flash of the last purchase, kept so that the next one can stop it.
    /// </summary>
    private Tween? upgradeSequence;

    private DoctorAbility Ability =>
        UserStageOptions.CurrentDoctorAbility ?? throw new InvalidOperationException("No ability is chosen.");

    private static MetaDataState Player => GameData.Current.MetaDataState;

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        // Handlers are added on each call and not removed here, so a second Init would make one
        // tap count twice.
        foreach (var row in AllLevelItems)
            row.Button.OnClick += AbilityLevelClicked;
        AbilitySelectedLevelUnlocked.Text = Ui.Text("Homescreen.Ability.UpgradeAlreadyUnlock");
        var gold = MetaManager.Current.Gold;
        AbilitySelectedLevelButton.SetResource(
            GameManager.Instance.GetSpriteFromTheme($"Consumables-{gold.Name}"),
            "0"
        );
        AbilitySelectedLevelButton.OnClick += AbilitySelectedLevelButtonClicked;
        (UpgradeText.Alpha, UpgradeBackPanel.Alpha) = (0, 0);
        UpgradeParticle.Node.SetActive(false);
        UpgradeText.Node.SetActive(false);
        UpgradeBackPanel.Node.SetActive(false);
        // Moving each row to the end in turn leaves the siblings in the order of AllLevelItems,
        // behind any other children of their parent.
        foreach (var row in AllLevelItems)
            row.Node.SetAsLastSibling();
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        SetCurrentAbility();
        Tweens.DelayedCall(ParticleDelay, () => UpgradeParticle.Node.SetActive(true), unscaled: true).SetTarget(this);
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        base.Disappear(speed, disableScreenOnFinish);
        // The call pending from Appear is not cancelled. Both wait equally long, so after a quick
        // Appear and Disappear the particles are switched on and then off, and the later request
        // wins.
        Tweens.DelayedCall(ParticleDelay, () => UpgradeParticle.Node.SetActive(false), unscaled: true).SetTarget(this);
    }

    /// <summary>Fills the screen with the chosen ability, and selects the level to buy next.</summary>
    public void SetCurrentAbility()
    {
        var ability = Ability;
        var doctor = ability.Doctor;
        // Needs at least one level, since the level shown is read by index. With 3 owned that is
        // index 2, with none owned index 1, and with a single level index 0.
        var levels = ability.AbilityData.AbilityLevelsData;
        bool isRecruited = doctor.CurrentLevel > 0;
        // A doctor not yet recruited shows its abilities at their first level, but owns none of them.
        int owned = isRecruited ? ability.CurrentLevel : 0;

        // A locked ability shows what its first purchase brings; one of a single level has only that level.
        var shown = levels[Math.Min(owned > 0 ? owned - 1 : 1, levels.Count - 1)];
        // The ability button is set only if the doctor has a card with an entry for this ability.
        // The entry first takes the turns of the level shown, so that the button shows that
        // level's charge; two entries with one id would throw.
        if (
            DoctorsBridge.Instance.AllDoctorCardInfo.FirstOrDefault(known => known.CardId == doctor.DoctorId)
                is { } card
            && card.CardAbilities.SingleOrDefault(entry => entry.AbilityId == ability.AbilityId) is { } entry
        )
        {
            (entry.AbilityCurrentTurn, entry.AbilityTurnRequired, entry.AbilityCanRun) = (
                shown.TurnStart,
                shown.TurnRequired,
                true
            );
            AbilityButton.SetAbility(card, entry, 0);
            AbilityButton.SetState(StackUICharacterAbilityButtonState.Available, 0, force: true);
        }

        HomescreenManager.Instance?.OverCanvasPanel.SetTitle(ability.DisplayName);
        AbilityImage.Sprite = GameManager.Instance.GetDoctorAbilityIcon(doctor.DoctorId, ability.AbilityId);
        AbilityDescription.Text = ability.GetDescription(-1);
        AbilityLevel.Text = Ui.Text("Homescreen.Meta.AbilityLevel", owned);
        // With 4 turns required and a start of 1, four pips show and the first is lit.
        foreach (var (index, pip) in AbilityTurn.Index())
        {
            pip.Node.SetActive(index < shown.TurnRequired);
            pip.On.Enabled = index < shown.TurnStart;
        }
        ChargePanel.SetActive(shown.TurnRequired > 0);

        // Tests owned rather than the ability's own level, so a doctor not yet recruited gets the
        // locked look even though its abilities report a first level.
        AbilityLockedImage.Node.SetActive(owned == 0);
        AbilityLevel.Node.SetActive(owned > 0);
        AbilityImage.Color = owned > 0 ? Color.White : Color.White.WithAlpha(0.75f);
        AbilityImage.Greyscale = owned > 0 ? 0 : 0.8f;
        AbilityImageRim.Color = owned > 0 ? OwnedTint : Look.Muted;

        AbilityLevelItem? selected = null;
        foreach (var (index, row) in AllLevelItems.Index())
        {
            // Rows beyond the last level are hidden and skipped, so that no level is read past the
            // end of the list.
            row.Node.SetActive(index < levels.Count);
            if (index >= levels.Count)
                continue;
            row.SetAbility(levels[index], UserStageOptions);
            int level = levels[index].Level;
            // Picks the level after the last one owned, such as level 3 with 2 owned, or the first
            // row when none is owned. The first match is kept.
            if ((level == owned + 1 && isRecruited) || (index == 0 && (owned == 0 || !isRecruited)))
                selected ??= row;
        }
        // At the last level nothing is left to buy: the last level shows as owned.
        if (selected is null && isRecruited && levels.Count > 0)
            selected = AllLevelItems[Math.Min(levels.Count, AllLevelItems.Count) - 1];
        // Runs after the loop because the selection is known only then. SetSelected also disables
        // the button of the selected row and enables the others.
        foreach (var row in AllLevelItems.Where(row => row.Node.IsActive))
            row.SetSelected(row == selected);
        // Comes after the rows are filled, because the panel reads the costs and balance flags
        // that SetAbility has just worked out.
        if (selected is not null)
            SetSelectedAbilityLevel(selected);
        RefreshLayout();
    }

    public void AbilityLevelClicked(GenericButton button)
    {
        // The event carries only the button, so the row is found by it; a button of no row changes
        // nothing.
        var clicked = AllLevelItems.FirstOrDefault(row => row.Button == button);
        if (clicked is null)
            return;
        foreach (var row in AllLevelItems)
            row.SetSelected(row == clicked);
        SetSelectedAbilityLevel(clicked);
    }

    /// <summary>Starts laying the rows out again at the end of the frame, once their texts are in.</summary>
    public void RefreshLayout() => StartRoutine(WaitThenRefresh());

    /// <summary>Rebuilds the layout of the whole screen.</summary>
    public void RefreshAbilityList() => Utils.RefreshContainer(Node);

    private IEnumerator<Wait> WaitThenRefresh()
    {
        // Texts and active rows change during this frame, so the rebuild waits for its end to
        // measure what they came to.
        yield return Wait.EndOfFrame;
        RefreshAbilityList();
    }
}
