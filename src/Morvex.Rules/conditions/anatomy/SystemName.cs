namespace zudeviduduvoze.morvex.anatomy.systems;

/// <summary>
/// A body system. <see cref="Male"/> and <see cref="Female"/> stand for the body as a whole and are never in play.
/// The game data stores these numbers.
/// </summary>
public enum SystemName
{
    Undefined = 0,
    Circulatory = 1,
    Respiratory = 2,
    Renal = 3,
    Nervous = 4,
    Digestive = 5,
    Muscular = 6,
    Skeletal = 7,
    Immune = 8,
    Skin = 9,
    Male = 10,
    Female = 11,
}
