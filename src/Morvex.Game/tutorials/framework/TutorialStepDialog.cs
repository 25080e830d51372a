namespace zudeviduduvoze.commonscripts.tutorials;

/// <summary>A step in which one or two doctors talk. Its <see cref="TutorialStep.TutorialObject"/> is the left doctor.</summary>
public class TutorialStepDialog(TutorialStepType type, bool automatic, bool guided, float delay)
    : TutorialStep(type, automatic, guided, delay)
{
    public TutorialStepDirection Direction { get; set; } = TutorialStepDirection.Left;

    /// <summary>The <see cref="StackInfo"/> of the doctor on the right, if any.</summary>
    public object? RightDoctor { get; set; }

    /// <summary>A doctor who leaves the left slot is hidden and released.</summary>
    public bool RemoveLeftCharacter { get; set; } = true;

    public bool RemoveRightCharacter { get; set; } = true;

    /// <summary>The panel closes after this step unless an automatic dialog step follows.</summary>
    public bool HideDialogIfNoMore { get; set; } = true;

    /// <summary>The built-in picture behind the dialog; empty for none.</summary>
    public string BackImagePath { get; set; } = "";

    public Sprite? FrontImage { get; set; }

    /// <summary>Shows <see cref="FrontImage"/> in a narrow frame.</summary>
    public bool FrontImageSmall { get; set; }
}
