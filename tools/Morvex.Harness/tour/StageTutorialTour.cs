namespace Morvex.Harness;

/// <summary>
/// The tutorials as a newcomer meets them, from an empty data folder to the last one: a picture of every step of all
/// ten, and each step checked for a highlight and arrow on its target and its text on the screen.
/// </summary>
internal sealed class StageTutorialTour : ITourStop
{
    public string Name => "stagetutorials";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(new AccountSetup());
        var count = 0;
        game.WalkTutorials(step =>
        {
            // Long enough for the map to settle where a step zooms it.
            game.Wait(1.2f);
            count++;
            var tutorial = TutorialManager.Instance?.CurrentTutorial?.TutorialId ?? "none";
            tour.Shot($"{count:000}-{Slug(tutorial)}-{Slug(step.StepId)}");
            if (StepPlacement.Problem(step) is { } problem)
                tour.Fault($"{tutorial} {problem}");
        });
        tour.Figure("steps", count);
        foreach (var id in AccountSetup.AllTutorials.Where(id => !game.Player.SettingState.GetTutorialProgress(id)))
            tour.Fault($"{id} was not recorded");
    }

    private static string Slug(string? id) =>
        new([.. (id ?? "step").Select(letter => char.IsLetterOrDigit(letter) ? char.ToLowerInvariant(letter) : '-')]);
}
