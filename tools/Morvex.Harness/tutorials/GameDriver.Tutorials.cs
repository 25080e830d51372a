namespace Morvex.Harness;

// The tutorials, played through as a new player plays them.
public sealed partial class GameDriver
{
    /// <summary>Follows the running tutorial, and those that come after it, until none is running or due.</summary>
    /// <param name="shown">Runs as each step comes on screen.</param>
    /// <param name="until">Stops the walk early once it holds.</param>
    public void WalkTutorials(Action<TutorialStep>? shown = null, Func<bool>? until = null, float patience = 3600)
    {
        var walker = new TutorialWalker(this);
        if (shown is not null)
            walker.StepShown += shown;
        walker.Walk(patience, until);
    }

    /// <summary>
    /// Follows the tutorials until the one of that id is recorded and over; for a stage tutorial, until the player is
    /// back on the home screen.
    /// </summary>
    public void WalkTutorial(string tutorialId, Action<TutorialStep>? shown = null, float patience = 1800) =>
        WalkTutorials(
            shown,
            () =>
                Player.SettingState.GetTutorialProgress(tutorialId)
                && TutorialManager.Instance?.CurrentTutorial?.TutorialId != tutorialId
                && (
                    tutorialId.StartsWith('H')
                    || (
                        Scene == MorvexSceneManager.HomeScene && LoadingScreen.Existing is not { LoadingIsActive: true }
                    )
                ),
            patience
        );
}
