namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>How an action chooses its body systems.</summary>
public enum SystemEffectParam
{
    All = 0,

    /// <summary>The system of the selected disease.</summary>
    Auto = 1,
    Select = 2,
    Random = 3,

    /// <summary>Those that the action at a given position affected.</summary>
    Position = 4,

    /// <summary>Those that the previous action affected.</summary>
    Previous = 5,
    AllOthers = 6,
}
