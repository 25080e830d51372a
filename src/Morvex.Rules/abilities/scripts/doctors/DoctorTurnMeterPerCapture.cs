namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Moves doctors' turn meters once for each hit of this use on a disease that its side now holds.</summary>
public sealed class DoctorTurnMeterPerCapture(AbilityActionData row) : DoctorTurnMeter(row)
{
    protected override int MultiplyValueBy => StageAbility.GetAllCapturedDiseasesOnTurn().Count;
}
