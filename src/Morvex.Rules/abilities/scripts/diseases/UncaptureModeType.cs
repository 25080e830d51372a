namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>How a release finds its diseases.</summary>
public enum UncaptureModeType
{
    /// <summary>By its selection rule.</summary>
    Default = 0,

    /// <summary>Along the chain from the last disease that the previous action released.</summary>
    Chain = 1,
}
