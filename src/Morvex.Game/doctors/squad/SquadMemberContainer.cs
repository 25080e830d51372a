namespace zudeviduduvoze.morvex.doctors;

/// <summary>One place of a squad, where a doctor's figure stands. It also serves alone to show one doctor.</summary>
public sealed class SquadMemberContainer : Component
{
    public event Action<SquadMemberContainer>? OnClick;
    public event Action? OnDoctorLoadCompleted;

    /// <summary>The room a figure is fitted into, standing on its bottom edge.</summary>
    public required Node BoxCollider { get; init; }

    public Node? PlusSign { get; init; }

    /// <summary>Marks the place as open while it has no doctor and no plus sign.</summary>
    public Node? OpenMark { get; init; }

    public GenericButton? ClickZone { get; init; }

    public bool isLoaded { get; private set; }

    public StackInfo? CurrentDoctorStackInfo { get; private set; }

    public SquadMemberContainerState CurrentState { get; private set; }

    public List<DoctorGlowShader> GlowShaders { get; } = [];

    private SquadSelectorMode squadSelectorMode;

    /// <summary>Shows one of the player's doctors, with its shared descriptor.</summary>
    public void LoadDoctor(string doctorId, SquadSelectorMode squadSelectorMode)
    {
        Log.Info("Load Doctor");
        this.squadSelectorMode = squadSelectorMode;
        if (CurrentDoctorStackInfo?.CardId == doctorId)
            return;
        if (DoctorsBridge.Instance.AllDoctorCardInfo.FirstOrDefault(card => card.CardId == doctorId) is not { } shared)
            return;
        CurrentDoctorStackInfo = shared;
        LoadDoctorReady();
    }

    /// <param name="CreateStackInfo">Gives the doctor a descriptor of its own, as for another player's doctor.</param>
    public void LoadDoctor(Doctor doctor, bool CreateStackInfo, SquadSelectorMode squadSelectorMode)
    {
        this.squadSelectorMode = squadSelectorMode;
        var descriptor = CreateStackInfo
            ? DoctorsBridge.GetCardInfoFromDoctor(doctor)
            : DoctorsBridge.Instance.AllDoctorCardInfo.FirstOrDefault(card => card.CardObject == doctor);
        if (descriptor is null)
            return;
        CurrentDoctorStackInfo = descriptor;
        LoadDoctorReady();
    }

    /// <summary>Takes the doctor away; the place becomes the next to fill.</summary>
    public void RemoveDoctor()
    {
        // A model still on its way is released by its own arrival, as a superseded one.
        if (CurrentDoctorStackInfo is { } descriptor && isLoaded)
        {
            GiveGlowBack();
            var isShared = IsShared(descriptor);
            var model = descriptor.StackModel3d;
            DoctorsBridge.Instance.RemoveDoctor(descriptor, destroy: !isShared, removeCount: true);
            if (isShared && model is not null && model.Parent == BoxCollider)
                model.Hidden().SetParent(null, keepWorldPlacement: false);
        }
        CurrentDoctorStackInfo = null;
        isLoaded = false;
        CurrentState = SquadMemberContainerState.Available;
        ShowPlusSign(true);
    }

    public void SetSquadMemberContainerState(SquadMemberContainerState state)
    {
        if (state is SquadMemberContainerState.Available or SquadMemberContainerState.Empty)
        {
            if (CurrentDoctorStackInfo is not null)
                RemoveDoctor();
            ShowPlusSign(state == SquadMemberContainerState.Available);
        }
        else if (state == SquadMemberContainerState.Occupied)
            ShowPlusSign(false);
        CurrentState = state;
    }

    /// <summary>Shows or hides the plus sign; an empty place without one is marked open.</summary>
    public void ShowPlusSign(bool show)
    {
        PlusSign?.SetActive(show);
        OpenMark?.SetActive(!show && CurrentDoctorStackInfo is null);
    }

    public void SetEnable(bool enable)
    {
        if (PlusSign is null)
            return;
        ShowPlusSign(enable && CurrentState == SquadMemberContainerState.Available);
        ClickZone?.SetEnable(enable, applyStyle: false);
    }

    protected override void OnFirstUpdate()
    {
        if (ClickZone is not null)
            ClickZone.OnClick += _ => SquadMemberClicked();
    }

    private static bool IsShared(StackInfo descriptor) => DoctorsBridge.Instance.AllDoctorCardInfo.Contains(descriptor);

    private void SquadMemberClicked()
    {
        Log.Info("PlaceHolderClicked");
        OnClick?.Invoke(this);
    }

    private void LoadDoctorReady()
    {
        isLoaded = false;
        DoctorsBridge.Instance.LoadDoctors([CurrentDoctorStackInfo!], DoctorLoaded);
        SetSquadMemberContainerState(SquadMemberContainerState.Occupied);
    }

    private void DoctorLoaded(List<StackInfo> doctorLoaded)
    {
        var descriptor = doctorLoaded[0];
        if (descriptor != CurrentDoctorStackInfo)
        {
            DoctorsBridge.Instance.RemoveDoctor(descriptor, destroy: !IsShared(descriptor), removeCount: true);
            return;
        }

        isLoaded = true;
        if (descriptor.StackModel3d is not { } model)
            return;

        Utils.FitColliderToParent(BoxCollider, model, FitType.Bottom, room: FigureRoom);
        model.LocalEulerAngles = new Vector3(0, -12, 0);
        descriptor.StackModelAnimator?.Play("Idle");
        OnDoctorLoadCompleted?.Invoke();
        if (squadSelectorMode == SquadSelectorMode.TwoTeam)
            TakeGlowOff(model);
    }

    private void TakeGlowOff(Node model)
    {
        if (model.Get<Doctor3d>() is not { } figure)
            return;
        foreach (var glow in figure.DoctorGlowMaterial)
        {
            if (glow.ObjectWithMaterial.Materials.Remove(glow.ShaderToRemember))
                GlowShaders.Add(glow);
        }
    }

    private void GiveGlowBack()
    {
        foreach (var glow in GlowShaders)
            glow.ObjectWithMaterial.Materials.Add(glow.ShaderToRemember);
        GlowShaders.Clear();
    }

    /// <summary>The same room for every figure, in metres, so that tall doctors stand taller.</summary>
    private static readonly Vector2 FigureRoom = new(0.9f, 2f);
}
