using System.Globalization;

namespace zudeviduduvoze.morvex.doctors;

/// <summary>
/// Edits or shows one squad of a game mode: the doctors' figures in a row of places and, while editing, the owned
/// doctors that may still join, as the roster's own cards lent for the time being.
/// </summary>
public sealed class SquadSelector : Component
{
    public const int MostDoctors = 5;

    private const float LentScale = 0.8f;

    private List<string>? currentDoctorsList;
    private int currentLoadedDoctor;

    public event Action? OnDoctorsLoaded;

    public SquadSelectorMode CurrentSquadSelectorMode { get; private set; } = SquadSelectorMode.Edit;

    /// <summary>The owner's stored squad that is shown and saved.</summary>
    public int currentSlot { get; private set; } = 1;

    public required IReadOnlyList<SquadMemberContainer> AllSquadMemberContainer { get; init; }

    public SquadMemberContainer? currentAvailableContainer { get; private set; }

    public IRequireSquad? squadsInfo { get; private set; }

    public required Node LeftPanel { get; init; }
    public required Node DoctorsContainer { get; init; }
    public List<DoctorItem> AllDoctorsInList { get; } = [];
    public required Label TagRequiredText { get; init; }
    public required Label NotEnoughSquadMemberForTagText { get; init; }
    public required Node VerticalList { get; init; }
    public required Node TeamPowerPanel { get; init; }
    public required Label TeamPowerText { get; init; }

    public DoctorsScreen? doctorsScreen { get; private set; }

    public SquadState? CurrentSquadState { get; private set; }

    public bool CreateStackInfo { get; private set; }

    /// <summary>Another player's record, whose doctors are shown with descriptors of their own.</summary>
    public MetaDataState? MetaDataState { get; private set; }

    public float CurrentSquadPower { get; private set; }

    /// <summary>The state the lent cards are shown in.</summary>
    public DoctorItemState DoctorItemState { get; init; } = DoctorItemState.Squad;

    /// <summary>The ids of the squad as edited, in order.</summary>
    public List<string>? CurrentDoctorsList
    {
        get => currentDoctorsList;
        set => currentDoctorsList = value;
    }

    private static MetaDataState Player => GameData.Current.MetaDataState;

    /// <summary>Once, from the owning screen's initialisation.</summary>
    public void Init()
    {
        doctorsScreen = HomescreenManager.Instance?.GetScreenByName(ScreenName.Doctors) as DoctorsScreen;
        foreach (var slot in AllSquadMemberContainer)
            slot.OnDoctorLoadCompleted += DoctorLoaded;
    }

    public void SetSquadSelectorMode(SquadSelectorMode mode)
    {
        switch (mode)
        {
            case SquadSelectorMode.Edit:
                LeftPanel.SetActive(true);
                TeamPowerPanel.SetActive(true);
                AllSquadMemberContainer.ToList().ForEach(slot => slot.SetEnable(true));
                break;
            case SquadSelectorMode.Fullscreen or SquadSelectorMode.TwoTeam:
                LeftPanel.SetActive(false);
                TeamPowerPanel.SetActive(false);
                foreach (var slot in AllSquadMemberContainer)
                {
                    slot.SetEnable(false);
                    slot.ShowPlusSign(false);
                }
                break;
        }
        CurrentSquadSelectorMode = mode;
    }

    /// <summary>Binds a squad's owner, and shows its first squad for editing.</summary>
    public void SetInfo(IRequireSquad squads)
    {
        MorvexUtils.FirstTimeSquadCreation(squads);
        (squadsInfo, currentSlot) = (squads, 1);
        SetInfo(Player.GetSquad(squads, 1), createStackInfo: false);
    }

    public void SetInfo(SquadState squadState, bool createStackInfo)
    {
        CreateStackInfo = createStackInfo;
        CurrentSquadState = squadState;
        CurrentDoctorsList = [.. squadState.Doctors];
        LoadCurrentSquad();
    }

    public void SetInfo(MetaDataState metaDataState, SquadState squadState, bool createStackInfo)
    {
        MetaDataState = metaDataState;
        SetInfo(squadState, createStackInfo);
    }

    /// <summary>Writes the squad as shown into the player's record and, unless told otherwise, to the back office.</summary>
    public void Save(bool localOnly)
    {
        if (squadsInfo is null || CurrentSquadState is null)
            return;

        var ids = AllSquadMemberContainer.Select(slot => slot.CurrentDoctorStackInfo?.CardId).OfType<string>().ToList();
        Player.SaveSquad(squadsInfo, ids, currentSlot, localOnly);
    }

    /// <summary>Gives the lent cards back and empties every place.</summary>
    public void Clear()
    {
        RemoveCurrentDoctorsList();
        foreach (var slot in AllSquadMemberContainer)
            slot.RemoveDoctor();
    }

    public void FixPlusSigns()
    {
        foreach (var slot in AllSquadMemberContainer)
            slot.ShowPlusSign(false);
    }

    /// <summary>A lent card was clicked: the doctor joins the squad, in the first free place.</summary>
    public void DoctorClicked(GenericButton button)
    {
        Log.Info("LEFT DOCTOR CLICKED!! ");
        if (CurrentDoctorsList is not { Count: < MostDoctors } list)
            return;
        if (AllDoctorsInList.Find(card => card.Holder == button) is not { } card || list.Contains(card.doctor.DoctorId))
            return;
        list.Add(card.doctor.DoctorId);
        LoadCurrentSquad();
    }

    /// <summary>A place was clicked: its doctor leaves the squad, and the others stay where they are.</summary>
    public void SquadMemberClicked(SquadMemberContainer squad)
    {
        if (squad.CurrentState != SquadMemberContainerState.Occupied || squad.CurrentDoctorStackInfo is not { } shown)
            return;
        CurrentDoctorsList?.Remove(shown.CardId);
        squad.RemoveDoctor();
        LoadCurrentSquad();
    }

    protected override void OnCreate()
    {
        currentAvailableContainer = null;
        foreach (var slot in AllSquadMemberContainer)
            slot.OnClick += SquadMemberClicked;
    }

    private void DoctorLoaded()
    {
        if (currentLoadedDoctor-- == 1)
            OnDoctorsLoaded?.Invoke();
    }

    private void LoadCurrentSquad()
    {
        currentAvailableContainer = null;
        // An id that names no doctor one can show, from other game data or a damaged record, is dropped.
        CurrentDoctorsList?.RemoveAll(id => FindDoctor(id) is null);
        List<string> toShow =
        [
            .. (CurrentDoctorsList ?? []).Where(id =>
                !AllSquadMemberContainer.Any(slot => slot.CurrentDoctorStackInfo?.CardId == id)
            ),
        ];
        currentLoadedDoctor = toShow.Count;
        Log.Info($"num of doctor to load = {string.Join(",", toShow)}");

        foreach (var slot in AllSquadMemberContainer)
        {
            if (slot.CurrentState == SquadMemberContainerState.Occupied)
                continue;
            if (toShow.Count == 0)
            {
                var isFirstFree = currentAvailableContainer is null;
                currentAvailableContainer ??= slot;
                slot.SetSquadMemberContainerState(
                    isFirstFree ? SquadMemberContainerState.Available : SquadMemberContainerState.Empty
                );
                continue;
            }

            var id = toShow[0];
            toShow.RemoveAt(0);
            if (CreateStackInfo && MetaDataState?.GetDoctor(id) is { } other)
                slot.LoadDoctor(other, true, CurrentSquadSelectorMode);
            else
                slot.LoadDoctor(id, CurrentSquadSelectorMode);
        }

        // Ids beyond the places are not shown, and so not saved.
        CurrentSquadPower = AllSquadMemberContainer
            .Select(slot => slot.CurrentDoctorStackInfo?.CardObject as Doctor)
            .OfType<Doctor>()
            .Sum(doctor => doctor.PassiveAttributes.GetPower());
        TeamPowerText.Text = Utils.FormatNumber(CurrentSquadPower);

        if (CurrentSquadSelectorMode == SquadSelectorMode.Edit)
            SetAvailableDoctor();
    }

    private object? FindDoctor(string id) =>
        CreateStackInfo
            ? MetaDataState?.GetDoctor(id)
            : DoctorsBridge.Instance.AllDoctorCardInfo.FirstOrDefault(card => card.CardId == id);

    private void SetAvailableDoctor()
    {
        RemoveCurrentDoctorsList();
        var requirements = squadsInfo?.TagsRequirement ?? [];
        var tagNames = string.Join(", ", requirements.Select(requirement => requirement.DoctorTag?.TagName));
        TagRequiredText.Node.SetActive(requirements.Count > 0);
        if (requirements.Count > 0)
            TagRequiredText.Text = Ui.Text("Homescreen.SquadSelector.RequiredTagTitle", tagNames)
                .ToUpper(CultureInfo.CurrentCulture);

        var candidates = (doctorsScreen?.DoctorsItemList.AllDoctors ?? []).Where(card =>
            card.doctor.CurrentLevel >= 1 && CurrentDoctorsList?.Contains(card.doctor.DoctorId) != true
        );
        if (requirements.Count > 0)
            candidates = candidates.Where(card =>
                requirements.Any(requirement =>
                    requirement.Count == 0
                    && card.doctor.DoctorData.Tags.Any(tag => tag.TagName == requirement.DoctorTag?.TagName)
                )
            );

        var lent = candidates.ToList();
        var isEmpty = lent.Count == 0;
        NotEnoughSquadMemberForTagText.Node.SetActive(isEmpty);
        // The list is shown before the cards take their state, so that a resting doctor's countdown can run.
        VerticalList.SetActive(!isEmpty);
        if (isEmpty)
            NotEnoughSquadMemberForTagText.Text = Ui.Text(
                "Homescreen.SquadSelector.NoMoreDoctors",
                requirements.Count > 0 ? tagNames + " " : ""
            );

        foreach (var card in lent)
        {
            var holder = card.Holder;
            holder.Node.SetParent(DoctorsContainer, keepWorldPlacement: false);
            SwitcherNodeOf(holder.Node)?.SetEnable(true, isManual: true);
            card.SetState(DoctorItemState);
            holder.OnClick += DoctorClicked;
            card.ShowAt(LentScale);
            AllDoctorsInList.Add(card);
        }

        AllDoctorsInList.ForEach(card => card.SmallUpdate());
        var strongestFirst = AllDoctorsInList.OrderByDescending(card => card.DoctorPower).ToList();
        AllDoctorsInList.Clear();
        AllDoctorsInList.AddRange(strongestFirst);
        Layout.Rebuild(DoctorsContainer);
    }

    private void RemoveCurrentDoctorsList()
    {
        // The roster destroys its cards when the home scene is hidden, lent ones too.
        foreach (var card in AllDoctorsInList.Where(card => card.IsAlive()))
        {
            var holder = card.Holder;
            holder.OnClick -= DoctorClicked;
            if (doctorsScreen is { } roster)
            {
                holder.Node.SetParent(roster.DoctorsItemList.DoctorsListContainer, keepWorldPlacement: false);
                SwitcherNodeOf(holder.Node)?.SetEnable(false, isManual: true);
            }
            card.SetState(DoctorItemState.Normal);
            card.ShowAt(1);
        }
        AllDoctorsInList.Clear();
    }

    private ScreenSwitcherSceneObject? SwitcherNodeOf(Node holder) =>
        doctorsScreen?.ScreenSwitcher?.GetScreenSwitcherSceneObject(holder);
}
