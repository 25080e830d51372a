namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>The map of the body systems that a match is played on.</summary>
public sealed class Biomap : HealthConditionSystemsNav;
