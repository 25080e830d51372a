namespace zudeviduduvoze.morvex.homescreenmobile;

// What the where-to-find rows need of the campaign screens until those land. Replaced by them at the merge.

public sealed class CampaignSquadSelectorScreen
{
    public static CampaignSquadSelectorScreen? Instance { get; private set; }

    public GameModeBase? CurrentGameMode { get; set; }
}

public sealed class CampaignScreen
{
    public static CampaignScreen? Instance { get; private set; }

    public required AutoWinPanel AutoWinPanel { get; init; }
}

public sealed class AutoWinPanel
{
    public void OpenPanel(IMission missionObject, Action? callOnClose = null) => callOnClose?.Invoke();
}
