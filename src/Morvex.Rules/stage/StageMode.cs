namespace zudeviduduvoze.morvex.stage;

/// <summary>The colour a side plays in, and the theme that goes with it.</summary>
public enum StageMode
{
    Undefined,
    Kill,
    Cure,
    Mixed,
}
