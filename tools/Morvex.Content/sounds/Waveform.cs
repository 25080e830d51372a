namespace Morvex.Content.Sounds;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,

    /// <summary>Has no pitch of its own, but its filter follows the note.</summary>
    Noise,
}
