using System.Globalization;

namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// The label of a body system's node: its name, or its health with an arrow that says which way it went last, and a
/// shield that pulses while the system is shielded.
/// </summary>
public sealed class BiomapSystemHealth : Component
{
    private const float PulseSeconds = 1;

    private Tween? shieldPulse;

    public Label? SystemHealth { get; init; }

    public Label? SystemStat { get; init; }

    public Image? Arrow { get; init; }

    public Image? Shield { get; init; }

    public Color PositiveColor { get; init; } = Look.Player;

    public Color NegativeColor { get; init; } = Look.Opponent;

    public Color NeutralColor { get; init; } = Look.Text;

    public bool ShowSystemName { get; init; } = true;

    /// <summary>The match whose mode colours the shield; the scene's controller when not set.</summary>
    public IStageView? StageManager
    {
        get => field ?? IStageView.Of(this);
        set;
    }

    public void Init()
    {
        if (ShowSystemName)
        {
            SystemStat?.Node.SetActive(false);
            Arrow?.Node.SetActive(false);
            Shield?.Node.SetActive(false);
            if (SystemHealth is { } text)
                text.Align = Align.Center;
        }

        if (Shield is { } shield)
        {
            var style = Theme.HCP_BlueColor;
            var colors = StageManager?.Stage?.StageMode == StageMode.Kill ? style.Kill : style.Cure;
            shieldPulse?.Kill();
            shield.Color = colors[0].Color;
            shieldPulse = shield
                .TweenColor(NegativeColor, PulseSeconds)
                .SetEase(Ease.Linear)
                .SetLoops(Tween.Forever, LoopType.Yoyo);
        }
    }

    /// <summary>Shows how far the system's health moved, up in the positive colour, down in the negative one.</summary>
    public void UpdateStat(float stat)
    {
        if (ShowSystemName)
            return;

        var rounded = MathF.Round(stat, MidpointRounding.ToEven);
        var color =
            rounded > 0 ? PositiveColor
            : rounded < 0 ? NegativeColor
            : NeutralColor;
        if (Arrow is { } arrow)
        {
            arrow.Node.SetActive(rounded != 0);
            arrow.Node.LocalEulerAngles = new Vector3(rounded > 0 ? 180 : 0, 0, 0);
            arrow.Color = color;
        }
        if (SystemStat is { } text)
        {
            text.Text = MathF.Abs(rounded).ToString(CultureInfo.InvariantCulture);
            text.Color = color;
        }
    }

    protected override void OnDispose() => shieldPulse?.Kill();
}
