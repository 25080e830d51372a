/*
 * Member names are sent as the type of character_progress events.
 */
namespace zudeviduduvoze.morvex.analytics;

public enum CharacterProgressType
{
    Unlock,
    LevelUp,
    RankUp,
    SkillTierUp,
    AbilityUp,
    EquipSkillSlot,
}
