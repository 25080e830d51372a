namespace zudeviduduvoze.commonscripts.tutorials;

/// <summary>How a ready step is shown.</summary>
public enum TutorialStepType
{
    Undefined = 0,

    /// <summary>Lifts its target over a dimmed screen and points at it.</summary>
    Highlight = 1,

    /// <summary>A message with one button.</summary>
    Modal = 2,

    /// <summary>A doctor speaks in the dialog panel.</summary>
    Dialog = 3,
}
