namespace zudeviduduvoze.morvex.stage.ui.tutorial;

/// <summary>The moments at which a tutorial may start.</summary>
public enum TutorialTrigger
{
    Undefined = 0,

    /// <summary>A match is being built.</summary>
    StartStage = 1,

    /// <summary>The home scene is shown.</summary>
    StartHomescreen = 2,
    BackFromStage = 3,
}
