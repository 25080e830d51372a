namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The very first match, over the first two missions of the first campaign as one scripted sequence. Dr. Lewis
/// introduces the game; highlights point at the squad, an ability, a body system, a disease, the rival doctor and the
/// reputation panels; and the script drives every turn, so that the computer plays exactly the diseases it names.
/// Behind a chain of dialogs the stage is rebuilt for the second mission, which the player wins.
/// </summary>
public sealed partial class StageTutorial1 : TutorialStageBase, ITutorial
{
    public const string TutorialID = "S1";

    private const string Hospital = "Images/Hospital";
    private const string CaptureDoodle = "Images/Loading/Doodle_CaptureDisease";
    private const string Texts = "Tutorial.StageTutorial1.";
    private const string AbilityTitle = "Tutorial.AbilityClick.Title";
    private const string AbilityText = "Tutorial.AbilityClick.Text";
    private const float ShortWait = 0.5f;
    private const float OpponentWait = 0.5f;
    private const float SystemTurnRunDelay = 0.1f;

    private StackInfo? DrLewis;
    private StackInfo? Hamstain;
    private bool mission2Loaded;
    private bool mission2Ready;

    /// <summary>When false, the tutorial starts at the second mission's reputation panels.</summary>
    public bool DoStage1 { get; init; } = true;

    public string TutorialId => TutorialID;

    public bool CheckTrigger(TutorialTrigger trigger) =>
        trigger == TutorialTrigger.StartStage && IsTutorialMission(0, 1, 2) && !IsDone(TutorialID);

    public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects)
    {
        var steps = NewTutorial();
        (mission2Loaded, mission2Ready) = (false, false);
        EndWithStage();
        DrLewis = Speaker("DrLewis");
        Hamstain = Speaker("Hamstain");
        SetStageTutorialSetting();
        if (DoStage1)
            AddMission1(steps, tutorialObjects, Sprite.Find(CaptureDoodle));
        AddMission2(steps, tutorialObjects);

        // The first words need the speakers only: the match of the first mission is long built by then.
        LoadSpeakers(waitForStage: false);
        return steps;
    }

    /// <summary>The squad of both missions is Dr. Lewis and Super Benjamin; in the first, with the speeds the script needs.</summary>
    public override void CreateSquadMember(Squad squad)
    {
        squad.Members.Clear();
        var lewis = squad.AddMember(MetaManager.Current.GetDoctorById("DrLewis"));
        var benjamin = squad.AddMember(MetaManager.Current.GetDoctorById("SuperBenjamin"));
        var first = MissionNumber == 1;
        Stage.DoDiseaseActivation = !first;
        if (first)
            (lewis.Speed, benjamin.Speed) = (90, 100);
    }

    public override void SetSystemsSpeed()
    {
        if (MissionNumber == 1)
        {
            AddSystemTurns(
                (SystemName.Circulatory, 33),
                (SystemName.Respiratory, 80),
                (SystemName.Nervous, 50),
                (SystemName.Digestive, 35)
            );
            Stage.StageTurnManager!.AllTurnBasedObjects.OfType<SquadMember>().Single(IsHamstain).Speed = 90;
        }
        else if (MissionNumber == 2)
        {
            AddSystemTurns((SystemName.Circulatory, 78));
        }
    }

    private static bool IsHamstain(SquadMember member) => member.Doctor.DoctorId == "Hamstain";

    /// <summary>The second mission's reward has arrived: the first tutorial is done.</summary>
    public override void TutorialFinish() => Record(TutorialID);

    private static int MissionNumber => GameManager.Instance.StageOptions?.CurrentMission?.MissionData.Number ?? 0;

    private void SetStageTutorialSetting()
    {
        LockStageControls();
        ApplySwitches();
    }

    // The script runs every turn itself and lets no ability reach further than the disease it names.
    private static void ApplySwitches()
    {
        (Stage.StageManagerRunWhenTurnFinish, Stage.DoChainLightning) = (false, false);
        (Stage.DoAutomaticTurnManager, Stage.DoBuff) = (false, false);
    }
}
