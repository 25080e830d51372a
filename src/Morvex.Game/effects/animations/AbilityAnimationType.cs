namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>The short pooled pictures that effects place on cards, bars, buff icons and diseases; also their pool entries.</summary>
public enum AbilityAnimationType
{
    Undefined = 0,
    Smoke = 1,
    PositiveSparkle = 2,
    Taunt = 3,
    Clock = 4,
    Cleanse = 5,
    Plague = 6,
    Shield = 7,
    LightningStrike = 8,
    LightningHit = 9,
    ExplosionBlue = 10,
    BigGlow = 11,
    ChargeUpBlue = 12,
    SuckInGreen = 13,
    Heal = 14,
}
