namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The doctor whom the first listed blitz event features, standing in 3D, with a way to the blitz shop.</summary>
public sealed class BlitzFeatureCharacterListItem : HorizontalListItem
{
    public required Label DoctorNameText { get; init; }

    public required Label FeatureDoctorText { get; init; }

    public required SquadMemberContainer DoctorContainer { get; init; }

    public required GenericButton StoreButton { get; init; }

    public void SetDoctor(string doctorId)
    {
        FeatureDoctorText.Text = Ui.Text("Homescreen.Blitz.FeaturedDoctor");
        DoctorContainer.LoadDoctor(doctorId, SquadSelectorMode.Fullscreen);
        DoctorNameText.Text = MetaManager.Current.GetDoctorById(doctorId)?.DisplayName ?? doctorId;
    }

    public void Clear() => DoctorContainer.RemoveDoctor();
}
