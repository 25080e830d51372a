/*
 * Members are looked up by their text: ShoulderFixes parses names put together from layer, side
 * and channel, and MorphFix cuts off the layer to get the morph channel, so a renamed member
 * breaks both.
 */
namespace zudeviduduvoze.morvex.anatomy;

/// <summary>The shoulder corrections of the patient's skin and muscles, each a morph channel of that layer.</summary>
public enum MorphFixName
{
    Skin_Left_Shoulder_1,
    Skin_Left_Shoulder_2,
    Skin_Left_Shoulder_3,
    Skin_Right_Shoulder_1,
    Muscular_Left_Shoulder_1,
    Muscular_Right_Shoulder_1,
    Muscular_Left_Shoulder_2,
    Muscular_Left_Shoulder_3,
    Muscular_Left_Shoulder_4,
    Muscular_Left_Shoulder_5,
    Muscular_Left_Aerobic_1,
    Muscular_Left_Aerobic_2,
    Muscular_Right_Shoulder_2,
    Muscular_Right_Shoulder_3,
    Muscular_Right_Shoulder_4,
    Muscular_Right_Shoulder_5,
    Muscular_Right_Aerobic_1,
    Muscular_Right_Aerobic_2,
    Skin_Left_Shoulder_4,
    /// <summary>
    /// MorphFix maps this one by hand to the channel Left_Aeorbic_1, whose spelling differs from
    /// the member's.
    /// </summary>
    Skin_Left_Aerobic_1,
    Skin_Left_Aerobic_2,
    Skin_Right_Shoulder_2,
    Skin_Right_Shoulder_3,
    Skin_Right_Shoulder_4,
    Skin_Right_Aerobic_1,
    Skin_Right_Aerobic_2,
}
