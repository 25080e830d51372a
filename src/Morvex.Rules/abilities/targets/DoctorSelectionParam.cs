namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>How an action chooses its doctors.</summary>
public enum DoctorSelectionParam
{
    Self = 0,
    AllyRandom = 1,
    SelectAlly = 2,
    OpponentRandom = 3,

    /// <summary>Opponents at random, those with the tag first.</summary>
    OpponentRandomPriority = 4,

    /// <summary>Allies at random, those with the tag first.</summary>
    AllyRandomPriority = 5,
    SelectOpponent = 6,
    Tag = 7,
    TagOthers = 8,
    OpponentTag = 9,

    /// <summary>The neighbours of the doctor selected for another action of the same script.</summary>
    Chain = 10,

    /// <summary>Those that the previous action affected.</summary>
    Previous = 11,

    /// <summary>Those that the action at a given position affected.</summary>
    Position = 12,
    All = 13,
    AllOpponents = 14,

    /// <summary>Drawn from the squad mates of the selected doctor, or else of the acting one.</summary>
    AllOthers = 15,
}
