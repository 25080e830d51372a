namespace zudeviduduvoze.morvex.stage;

/// <summary>The stars earned in a stage.</summary>
public enum StageScore
{
    Failed = -1,
    Undefined = 0,
    Star_1 = 1,
    Star_2 = 2,
    Star_3 = 3,
}
