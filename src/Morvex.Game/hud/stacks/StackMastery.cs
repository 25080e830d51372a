namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>A body system on which a doctor hits harder.</summary>
public sealed class StackMastery
{
    /// <summary>The system's name.</summary>
    public string MasteryId { get; set; } = "";

    /// <summary>The factor, always above 1.</summary>
    public float MasteryValue { get; set; }

    public Sprite? MasteryIcon { get; set; }

    /// <summary>Set only during a match.</summary>
    public Color MasteryColor { get; set; }
}
