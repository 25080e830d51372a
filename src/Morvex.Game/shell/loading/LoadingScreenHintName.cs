/*
 * Lists the loading hints, whose member names key their texts and diagrams.
 */
namespace zudeviduduvoze.morvex;

public enum LoadingScreenHintName
{
    Undefined,
    CaptureDiseaseHint,
    DamageReputationHint,
    TapAndHoldHint,
    ComboHint,
    UpgradeHint,
    DiseaseTierHint,
    UpgradeShardHint,
}
