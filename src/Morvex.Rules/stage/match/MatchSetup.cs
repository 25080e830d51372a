namespace zudeviduduvoze.morvex.stage;

/// <summary>Who fights a match, and over which body systems.</summary>
/// <param name="Doctors">The player's squad.</param>
/// <param name="Roster">The opponents of every wave, and any allies.</param>
public sealed record MatchSetup(IReadOnlyList<Doctor> Doctors, IReadOnlyList<MissionDataDoctorItem> Roster)
{
    /// <summary>How fast the body systems take their turns outside tutorials.</summary>
    public static IReadOnlyList<(SystemName System, int Speed)> DefaultSystemSpeeds { get; } =
    [(SystemName.Circulatory, 70), (SystemName.Respiratory, 80), (SystemName.Nervous, 60), (SystemName.Digestive, 50)];

    /// <summary>A campaign mission's bio-map setting, which picks the systems in play. Other modes play all four.</summary>
    public MissionDataBioMapConfig BioMapConfig { get; init; }

    public GenderType Gender { get; init; }

    public IReadOnlyList<(SystemName System, int Speed)> SystemSpeeds { get; init; } = DefaultSystemSpeeds;

    /// <summary>The body systems in play under a campaign mission's bio-map setting; all four for other modes.</summary>
    public static SystemName[] SystemsOf(MissionDataBioMapConfig bioMapConfig) =>
        bioMapConfig switch
        {
            MissionDataBioMapConfig.Undefined or MissionDataBioMapConfig.Onboarding4 =>
            [
                SystemName.Circulatory,
                SystemName.Respiratory,
                SystemName.Digestive,
                SystemName.Nervous,
            ],
            MissionDataBioMapConfig.Onboarding1 => [SystemName.Circulatory],
            MissionDataBioMapConfig.Onboarding2 => [SystemName.Circulatory, SystemName.Nervous],
            MissionDataBioMapConfig.Onboarding3 => [SystemName.Circulatory, SystemName.Respiratory, SystemName.Nervous],
            _ => [],
        };

    /// <summary>
    /// Builds the whole match, ready for <see cref="Stage.Start"/>. A caller that lets a tutorial step in between makes
    /// the same four calls itself.
    /// </summary>
    /// <param name="body">The health of the patient's body as the scene shows it.</param>
    public Stage Build(IAnatomyManager body)
    {
        var stage = BuildStage(body);
        var squad = BuildSquad();
        var turns = new StageTurnManager(stage, Roster, squad);
        turns.AddSystemTurns(SystemSpeeds);
        return stage;
    }

    /// <summary>The stage with its body systems in play, and no doctors yet.</summary>
    public Stage BuildStage(IAnatomyManager body)
    {
        var stage = StageBuilder.BuildMobileStage(body, StageMode.Cure, Gender, victimName: "");
        stage.AddAvailableSystem(SystemsOf(BioMapConfig));
        return stage;
    }

    public Squad BuildSquad()
    {
        var squad = new Squad();
        foreach (var doctor in Doctors)
            squad.AddMember(doctor);
        return squad;
    }
}
