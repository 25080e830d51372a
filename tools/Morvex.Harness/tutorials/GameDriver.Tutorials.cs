namespace Morvex.Harness;

// The tutorials, played through as a new player plays them.
public sealed partial class GameDriver
{
    /// <summary>Follows the running tutorial, and those that come after it, until none is running or due.</summary>
    /// <param name="shown">Runs as each step comes on screen.</param>
    public TutorialWalker WalkTutorials(Action<TutorialStep>? shown = null, float patience = 3600)
    {
        var walker = new TutorialWalker(this);
        if (shown is not null)
            walker.StepShown += shown;
        walker.Walk(patience);
        return walker;
    }
}
