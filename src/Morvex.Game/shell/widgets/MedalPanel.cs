/*
 * Lights the first medals of a fixed row by index: 2 of 3 lights indexes 0 and 1.
 */
namespace zudeviduduvoze.morvex.ui;

/// <summary>The medals earned on a mission.</summary>
public sealed class MedalPanel : Component
{
    public required IReadOnlyList<Star> Medals { get; init; }

    public void SetMedals(int numOfStarOn)
    {
        foreach (var (index, medal) in Medals.Index())
            medal.SetLit(index < numOfStarOn);
    }
}
