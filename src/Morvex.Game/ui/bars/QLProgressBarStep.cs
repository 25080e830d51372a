namespace zudeviduduvoze.commonscripts.progressbar;

/// <summary>One segment of a bar.</summary>
public sealed class QLProgressBarStep : Component
{
    public required IReadOnlyList<QLProgressBarStepImage> Images { get; init; }
}
