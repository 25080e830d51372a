using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The last step before a campaign, challenge or event match: the squad, and Ready, which registers the mission with
/// the back office and, once it has paid the mission's cost, launches the match.
/// </summary>
public sealed class CampaignSquadSelectorScreen : SquadSelectorScreen
{
    /// <summary>True from Ready until the back office answers: a second press meanwhile pays nothing.</summary>
    private bool isRegistering;

    public static CampaignSquadSelectorScreen? Instance { get; private set; }

    /// <summary>The campaign, or the challenge or event mission, that Ready will launch.</summary>
    public GameModeBase? CurrentGameMode { get; set; }

    /// <summary>Says which doctors the mission sends to fight beside the squad; hidden when it sends none.</summary>
    public required Node GuestNote { get; init; }

    public required Label GuestText { get; init; }

    public override string Title =>
        string.Format(CultureInfo.CurrentCulture, base.Title, Ui.Text("Homescreen.CampaignSquadSelectorScreen.Title"));

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        Instance = this;
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        ReadyButton.Text = Ui.Text("Homescreen.Meta.Ready").ToUpper(CultureInfo.CurrentCulture);
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        if (CurrentGameMode is { } mode)
            ShowSquad(mode, SquadSelectorMode.Edit);
        ShowGuests();
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        HideSquad(save: true);
        LockReadyButton = false;
        base.Disappear(speed, disableScreenOnFinish);
    }

    public void LoadClicked(GenericButton button)
    {
        if (isRegistering)
            return;
        LockReadyButton = true;
        SquadSelector.Save(localOnly: false);
        IMission? mission = CurrentGameMode?.GameModeType switch
        {
            GameModeType.ExternalMission => UserStageOptions.ExternalMissionData,
            GameModeType.Campaign => UserStageOptions.CurrentMission?.MissionData,
            _ => null,
        };
        if (mission is null)
        {
            LockReadyButton = false;
            return;
        }
        isRegistering = true;
        RewardManager.RegisterMissionRequest(GameData.Current.MetaDataState, mission, OnMissionRequuestSucessfull);
    }

    /// <summary>The back office's answer to Ready: the match starts only once it has accepted and paid.</summary>
    public void OnMissionRequuestSucessfull(MissionRewardRequestResult result)
    {
        isRegistering = false;
        if (result.Result != GenericRequestRewardResultType.Success)
        {
            GameManager.Instance.ShowGenericMessage(
                Ui.Text("Homescreen.GenericErrorMessage.Title"),
                Ui.Text("Homescreen.GenericErrorMessage.Message"),
                null
            );
            LockReadyButton = false;
            return;
        }
        if (UserStageOptions.GetIMissionObject() is { } mission)
        {
            try
            {
                AnalyticsManager.Instance?.TrackMatch(
                    CurrentGameMode?.GameModeType ?? GameModeType.Undefined,
                    mission.MissionId,
                    mission.MissionCost
                );
            }
            catch (Exception exception)
            {
                Log.Warning($"Match analytics failed: {exception.Message}");
            }
        }
        RequestScreen(ScreenName.Load);
    }

    // A mission's allies join the player's side, those without a condition from the start: the squad shown here is
    // not all that fights.
    private void ShowGuests()
    {
        var roster = CurrentGameMode?.GameModeType switch
        {
            GameModeType.Campaign => UserStageOptions.CurrentMission?.MissionData.MissionDataDoctorItem,
            GameModeType.ExternalMission => UserStageOptions
                .ExternalMissionData?.GetMissionData()
                ?.MissionDataDoctorItem,
            _ => null,
        };
        var allies = (roster ?? []).Where(row => row.Team == MissionDataDoctorItemTeam.Ally).ToList();
        string Names(bool fromStart) =>
            string.Join(
                ", ",
                allies
                    .Where(row => (row.SpawnConditionType == SpawnConditionType.Undefined) == fromStart)
                    .Select(row => Ui.Text($"Doctor.{row.DoctorId}.Name"))
                    .Distinct()
            );
        var lines = new List<string>();
        if (Names(fromStart: true) is { Length: > 0 } now)
            lines.Add(Ui.Text("Homescreen.CampaignSquadSelectorScreen.Guest", now));
        if (Names(fromStart: false) is { Length: > 0 } later)
            lines.Add(Ui.Text("Homescreen.CampaignSquadSelectorScreen.LaterGuest", later));
        GuestText.Text = string.Join("\n", lines);
        GuestNote.SetActive(lines.Count > 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        ReadyButton.OnClick += LoadClicked;
    }
}
