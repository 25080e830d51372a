namespace zudeviduduvoze.commonscripts.tutorials;

/// <summary>The side of the dialog panel that speaks.</summary>
public enum TutorialStepDirection
{
    Undefined = 0,
    Left = 1,
    Right = 2,
}
