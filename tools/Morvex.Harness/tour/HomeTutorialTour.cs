namespace Morvex.Harness;

/// <summary>Each home tutorial played through as a newcomer plays it, with a picture of every step.</summary>
public sealed class HomeTutorialTour : ITourStop
{
    /// <summary>How long one home tutorial may take, in simulated seconds.</summary>
    private const float Patience = 300;

    public string Name => "hometut";

    /// <summary>
    /// Follows the home tutorial of that id, once it has started, by doing only what it points at, and stops as soon
    /// as it is over.
    /// </summary>
    public static void Walk(GameDriver game, string tutorialId, Action<TutorialStep> shown)
    {
        game.Until(Running, 30, $"{tutorialId} runs");
        game.WalkTutorials(shown, until: () => !Running(), Patience);

        bool Running() => TutorialManager.Instance?.CurrentTutorial?.TutorialId == tutorialId;
    }

    public void Run(Tour tour)
    {
        foreach (var id in HomeTutorialAccounts.All)
        {
            var game = tour.StartGame(HomeTutorialAccounts.Before(id));
            var count = 0;
            Walk(
                game,
                id,
                step =>
                {
                    game.Wait(0.6f);
                    tour.Shot($"{id}-{++count:00}-{step.StepId!.Replace(' ', '-').Replace('.', '-')}");
                    if (StepPlacement.Problem(step) is { } problem)
                        tour.Fault($"{id}: {problem}");
                }
            );
        }
    }
}
