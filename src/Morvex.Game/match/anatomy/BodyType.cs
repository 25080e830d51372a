namespace zudeviduduvoze.morvex.anatomy;

/// <summary>The paths of the patient's body scenes.</summary>
public static class BodyType
{
    public const string Man = "Scenes/BodyMan";
    public const string Woman = "Scenes/BodyWoman";
    public const string Body1 = "Scenes/Body/Body1";
}
