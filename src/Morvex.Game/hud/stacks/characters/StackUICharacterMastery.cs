/*
 * Shows the doctor's mastery and lights it when the selected system matches. Show stores the
 * mastery and fills in the badge, then LightFor compares the stored id with a system name and
 * fades the colours. The panel calls them in that order for each new doctor.
 */
namespace zudeviduduvoze.commonscripts.stacks.characters;

/// <summary>The badge of the system on which the acting doctor hits harder. It lights up while that system is selected.</summary>
public sealed class StackUICharacterMastery : Component
{
    private StackMastery? mastery;

    public required Image MasteryBack { get; init; }

    public required Image MasteryBorderSelected { get; init; }

    public required Image MasteryIcon { get; init; }

    public required Label MasteryValue { get; init; }

    public bool IsLit { get; private set; }

    internal void Show(StackMastery? shown)
    {
        mastery = shown;
        Node.SetActive(shown is not null);
        if (shown is null)
            return;

        MasteryIcon.Sprite = shown.MasteryIcon;
        MasteryValue.Text = $"×{StringUtils.FloatToString(shown.MasteryValue, 2)}";
        // This sets the alpha too, so LightFor has to follow to fade the rim out again for an
        // unlit badge.
        MasteryBorderSelected.Color = shown.MasteryColor;
    }

    internal void LightFor(string? system, float speed)
    {
        // False when there is no mastery or no system is selected; letter case does not count.
        IsLit = mastery?.MasteryId.Equals(system, StringComparison.OrdinalIgnoreCase) == true;
        MasteryIcon.Greyscale = IsLit ? 0 : 0.6f;
        MasteryValue.Color = IsLit ? Look.Text : Look.TextSecondary;
        // Stops a fade still running, which would otherwise compete with the new one.
        MasteryBack.KillTweens();
        MasteryBack
            .TweenColor(IsLit && mastery is not null ? mastery.MasteryColor : new Color(0.5f, 0.5f, 0.5f), speed)
            .SetUnscaled();
        MasteryBorderSelected.KillTweens();
        MasteryBorderSelected.TweenAlpha(IsLit ? 1 : 0, speed).SetUnscaled();
    }
}
