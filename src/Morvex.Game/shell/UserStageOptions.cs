namespace zudeviduduvoze.morvex;

/// <summary>
/// What the home screen and the match hand each other: the next match, the selections that lead up to it, and the
/// screen to open afterwards. It lives in memory only.
/// </summary>
public sealed class UserStageOptions
{
    public const string DefaultBodyPath = "Scenes/Body/Body1";

    public static string DefaultPatientName => Ui.Text("Game.DefaultPatientName");

    public string? PatientName { get; set; }

    public GenderType Gender { get; set; } = GenderType.Male;

    /// <summary>The scene of the patient's body.</summary>
    public string? BodyPath { get; set; }

    /// <summary>The player's side, which is also the home screen's theme.</summary>
    public StageMode StageMode { get; set; }

    public StageDifficulty StageDifficulty { get; set; } = StageDifficulty.Medium;

    /// <summary>Decides the squad that the player fields, where the opponents come from, and how the match ends.</summary>
    public GameModeBase? GameMode { get; set; }

    public bool IsInTutorial { get; set; }

    public StageId StageId { get; set; }

    public Doctor? CurrentDoctor { get; set; }

    public CampaignData? CurrentCampaign { get; set; }

    /// <summary>-1 for a mission outside the campaigns.</summary>
    public int CurentChapter { get; set; }

    public Mission? CurrentMission { get; set; }

    public ExternalMissionBase? ExternalMissionData { get; set; }

    public GearSlotData? CurrentGear { get; set; }

    public DoctorAbility? CurrentDoctorAbility { get; set; }

    /// <summary>The arena opponent chosen for the next match.</summary>
    public ArenaOpponentInfo? ArenaOpponentInfo { get; set; }

    /// <summary>The player's arena rank as the match began.</summary>
    public int ArenaLatestRank { get; set; }

    public BlitzData? CurrentBlitzEvent { get; set; }

    public float CurrentSquadPower { get; set; }

    /// <summary>Makes the blitz opponent screen search anew when it is next shown.</summary>
    public bool BlitzReloadSquadOpponent { get; set; }

    /// <summary>The doctor's power before a change that the doctor screen has yet to animate, or -1.</summary>
    public float Animate_DoctorLastPower { get; set; } = -1;

    /// <summary>Whether the last match was played to its end.</summary>
    public bool FinishStage { get; set; }

    /// <summary>Makes the home scene open <see cref="GotoScreen"/> instead of the main screen.</summary>
    public bool ComeFromStage { get; set; }

    public ScreenName GotoScreen { get; set; } = ScreenName.Main;

    public List<BlitzOpponentInfo>? BlitzOpponent { get; set; }

    public int BlitzOpponentIndex { get; set; }

    public int CurrentBlitzScore { get; set; }

    /// <summary>The options of a scripted tutorial stage.</summary>
    public static UserStageOptions ForTutorial(Mission mission)
    {
        var options = new UserStageOptions
        {
            PatientName = DefaultPatientName,
            StageMode = StageMode.Kill,
            BodyPath = DefaultBodyPath,
            IsInTutorial = true,
        };
        options.SetMission(mission);
        return options;
    }

    public void SetMission(Mission mission)
    {
        GameMode = CurrentCampaign = mission.Campaign;
        CurentChapter = mission.MissionData.ChapterId;
        CurrentMission = mission;
    }

    public void SetExternalMission(ExternalMissionBase mission)
    {
        GameMode = ExternalMissionData = mission;
        (CurrentCampaign, CurentChapter, CurrentMission) = (null, -1, null);
    }

    /// <summary>The campaign mission when one is set, and otherwise the outside mission, if any.</summary>
    public IMission? GetIMissionObject() => (IMission?)CurrentMission?.MissionData ?? ExternalMissionData;
}
