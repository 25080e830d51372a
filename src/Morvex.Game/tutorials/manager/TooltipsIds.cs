namespace zudeviduduvoze.morvex.stage.ui.tutorial;

/// <summary>The ids of the match's fixed help tooltips.</summary>
public static class TooltipsIds
{
    public const string Undefined = "Undefined";
    public const string OverallHealth = "OverallHealth";
    public const string MedicalPanel = "MedicalPanel";
    public const string Recovery = "Recovery";
}
