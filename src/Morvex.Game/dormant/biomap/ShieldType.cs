namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>What a shield round a disease stands for.</summary>
public enum ShieldType
{
    BlockedByTreatment,
    BlockedByShield,
    ExclusiveToPlayer,
}
