namespace Morvex.Harness;

// The tutorials, played through as a new player plays them.
public sealed partial class GameDriver
{
    /// <summary>Follows the running tutorial, and those that come after it, until none is running or due.</summary>
    /// <param name="shown">Runs as each step comes on screen.</param>
    /// <param name="until">Stops the walk early once it holds.</param>
    public TutorialWalker WalkTutorials(
        Action<TutorialStep>? shown = null,
        Func<bool>? until = null,
        float patience = 3600
    )
    {
        var walker = new TutorialWalker(this);
        if (shown is not null)
            walker.StepShown += shown;
        walker.Walk(patience, until);
        return walker;
    }
}
