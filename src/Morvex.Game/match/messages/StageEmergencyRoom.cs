namespace zudeviduduvoze.morvex.stage;

/// <summary>The look of the emergency room, on the match controller's object.</summary>
public sealed class StageEmergencyRoom : Component
{
    public bool IsInEmergency { get; private set; }

    public void StartEmergency() => IsInEmergency = true;

    public void StopEmergency() => IsInEmergency = false;
}
