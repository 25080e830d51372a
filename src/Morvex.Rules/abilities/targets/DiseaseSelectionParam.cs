namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>How an action chooses its diseases. Unless a rule says otherwise, it keeps to the selected system.</summary>
public enum DiseaseSelectionParam
{
    Select = 0,
    All = 1,

    /// <summary>Drawn from every system.</summary>
    Random = 2,
    RandomSystem = 3,

    /// <summary>Drawn from the other diseases of the selected disease's system.</summary>
    RandomSystemAuto = 4,
    Tier1 = 5,
    Tier2 = 6,
    Tier3 = 7,

    /// <summary>Those that this use of the ability has captured.</summary>
    AllCapturedOnTurn = 8,

    /// <summary>The same number drawn from each system.</summary>
    CountPerSystem = 9,
}
