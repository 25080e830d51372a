namespace Morvex.Harness;

/// <summary>
/// The stage tutorials as a newcomer meets them: every step of the first match, of the nervous system's match and of
/// the respiratory system's, each checked for a highlight on its target and text on the screen.
/// </summary>
internal sealed class StageTutorialTour : ITourStop
{
    private static readonly string[] Chain = ["S1", "HS1", "S011", "HS2", "S012", "HS3", "S013"];

    public string Name => "stagetutorials";

    public void Run(Tour tour)
    {
        Walk(tour, "s1", new AccountSetup());
        Walk(tour, "s011", Before("S011", "0.0.2"));
        Walk(tour, "s013", Before("S013", "0.1.2"));
    }

    private static AccountSetup Before(string stageTutorial, string won) =>
        new()
        {
            TutorialSteps = Chain[..Array.IndexOf(Chain, stageTutorial)],
            Doctors = [new("GloriaCross")],
            WonMissions = [won],
            Squads = new() { ["C0"] = ["DrLewis", "SuperBenjamin", "GloriaCross"] },
        };

    private static void Walk(Tour tour, string name, AccountSetup account)
    {
        var game = tour.StartGame(account);
        var count = 0;
        game.WalkTutorials(step =>
        {
            game.Wait(0.8f);
            count++;
            tour.Shot($"{name}-{count:00}-{Slug(step.StepId)}");
            if (StepPlacement.Problem(step) is { } problem)
                tour.Fault(problem);
        });
        if (count == 0)
            tour.Fault($"{name}: no tutorial step was shown");
    }

    private static string Slug(string? id) =>
        new([.. (id ?? "step").Select(letter => char.IsLetterOrDigit(letter) ? char.ToLowerInvariant(letter) : '-')]);
}
