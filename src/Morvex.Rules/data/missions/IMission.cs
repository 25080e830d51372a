namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A playable mission of a campaign, a challenge or an event.</summary>
public interface IMission
{
    /// <summary>Names the mission in the stage history and in requests.</summary>
    string MissionId { get; }

    /// <summary>What one play costs; null when it is free.</summary>
    ConsumableCost? MissionCost { get; }

    bool AutoWinEnabled { get; }

    IReadOnlyList<MissionDialogData> MissionDialogs { get; }

    /// <summary>The stage that the match plays.</summary>
    MissionData? GetMissionData();
}
