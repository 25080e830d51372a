/*
 * Holds one stage's tuning numbers as plain mutable properties, which rule code reads when it
 * needs them: ScoreInfo for the score, ConditionManager for prices and forecast damage,
 * UnprotectedSexRoulette for its odds. A property without an initializer starts at 0.
 * GetFieldsData finds the public properties by reflection, so a new one is listed without further
 * code, and renaming one changes the name reported. Each listed value is the setting at the time
 * of the call.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>A stage's tuning values for the real-time rules. Boosters and stage definitions change them.</summary>
public sealed class BalanceModifier
{
    public bool ReportSymptoms { get; set; } = true;
    /// <summary>
    /// The day count from which ScoreInfo subtracts the elapsed days in Kill mode. A stage that
    /// ends on day 200 has 150 days left to score; from day 350 on, the time bonus is 0.
    /// </summary>
    public int ScoreDaysThreshol { get; set; } = 350;
    /// <summary>
    /// A fraction of the score reached so far, added as a bonus entry: 0.5 adds half. At 0 or
    /// below, ScoreInfo adds no entry.
    /// </summary>
    public float BoosterBoostScoreRatio { get; set; }

    public float AiBioResourceCollectRatio { get; set; } = 1;
    public bool BioResourcesBySystem { get; set; } = true;
    public int BioPointsMax { get; set; } = 99999999;
    public int BioPointAtStart { get; set; } = 10;
    public int BioResourcesLvl1Odds { get; set; } = 55;
    public int BioResourcesLvl2Odds { get; set; } = 25;
    public int BioResourcesLvl3Odds { get; set; } = 15;
    public float BioResourcesLvl1Delay { get; set; } = 4;
    public float BioResourcesLvl2Delay { get; set; } = 2.5f;
    public float BioResourcesLvl3Delay { get; set; } = 1.5f;
    public int BioResourcesLvl1Value { get; set; } = 1;
    public int BioResourcesLvl2Value { get; set; } = 2;
    public int BioResourcesLvl3Value { get; set; } = 3;
    public int BioPointsMinDelay { get; set; } = 8000;
    public int BioPointsMaxDelay { get; set; } = 12000;
    public float HarvesterDelay { get; set; } = 0.8f;
    public float HarvesterRange { get; set; } = 0.4f;
    public int BioPointsPerSystemMin { get; set; } = 2;
    public int BioPointsPerSystemMax { get; set; } = 4;
    public int BioPointsPerSystemMinDelay { get; set; } = 800;
    public int BioPointsPerSystemMaxDelay { get; set; } = 2500;

    public float RecoveryBaseIncrementValue { get; set; } = 0.75f;
    public float RecoveryIncrementDiagnosisRatio { get; set; } = 0.1f;
    public float RecoveryIncrementTreatmentRatio { get; set; } = 0.4f;
    public float RecoveryCureModeAutoIncrement { get; set; } = 1;

    public int EventRandomizerMinDelay { get; set; } = 30;
    public int EventRandomizerMaxDelay { get; set; } = 60;
    public float SystemsCollapseBaseHit { get; set; }
    public float SystemsCollapseHitPerDeadSystem { get; set; } = 0.2f;

    public int GoToDoctorMinSymptomSum { get; set; } = 24;
    public int GoToDoctorMaxSymptomSum { get; set; } = 30;
    public int GoToDoctorRoutineMinDays { get; set; } = 130;
    public int GoToDoctorRoutineMaxDays { get; set; } = 150;
    public int GoToDoctorMinHealthWatch { get; set; } = 65;

    public int GoToEmergencyRoomMinHealth { get; set; } = 5;
    public int GoToEmergencyRoomMaxHealth { get; set; } = 20;
    public float EmergencyRoomDiagnosisDelayRatio { get; set; } = 0.75f;
    public float EmergencyRoomTreatmentDelayRatio { get; set; } = 0.75f;
    public float EmergencyRoomCostRatio { get; set; } = 0.75f;

    public int NosocomephobiaValue { get; set; } = 6;
    public int Nosocomephobia2Value { get; set; } = 5;
    public int NosocomephobiaMultiplayerVersusValue { get; set; } = 12;
    public int Nosocomephobia2MultiplayerVersusValue { get; set; } = 10;
    public int CountrySideValue { get; set; } = -10;

    /// <summary>
    /// SimulateImpact hands this to each uncompleted disease when it works out a repeated hit, so a
    /// change shows in the next forecast.
    /// </summary>
    public float DiseasesAnatomyHitFactor { get; set; } = 3;
    public float DiseasesAnatomyHitFactorInit { get; set; } = 1;

    public int AutoUpgradeDiseasesOdds { get; set; }
    public int AutoUpgradeRiskFactorsOdds { get; set; }
    public int AutoUpgradeRecoveryOdds { get; set; }
    public int AutoUpgradeLifestylesOdds { get; set; }
    public int AutoUpgradeIntensiveCareOdds { get; set; }
    public int FluEpidemicOdds { get; set; }
    /// <summary>
    /// Read by the constructor of UnprotectedSexRoulette, so it must be set before that event is
    /// created.
    /// </summary>
    public int UnprotectedSexRouletteOdds { get; set; }
    public int SuicideOdds { get; set; }

    /// <summary>
    /// Surcharge on a disease whose prerequisite diseases all have an effective treatment, as a
    /// share of its base cost and cut to a whole number: a cost of 12 gives 3.6, so 3 is added.
    /// </summary>
    public float TreatedPathCostIncreaseRatio { get; set; } = 0.3f;
    public float CureAiBioResourceBoost { get; set; } = 1;
    public float KillAiBioResourceBoost { get; set; } = 1;
    public float InstantRiskFactorBoosterRatio { get; set; }

    /// <summary>Every tuning value with its current setting, in declaration order.</summary>
    public List<BalanceModifierField> GetFieldsData() =>
        [
            .. typeof(BalanceModifier)
                .GetProperties()
                .Select(value => new BalanceModifierField(value.Name, value.PropertyType, value.GetValue(this))),
        ];
}
