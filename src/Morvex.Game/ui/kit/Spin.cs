namespace zudeviduduvoze.morvex.ui;

/// <summary>Turns its node anticlockwise, also while the game is paused.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void OnFrame() =>
        Node.Turned((Node.LocalEulerAngles.Z + degreesPerSecond * Time.UnscaledDelta) % 360);
}
