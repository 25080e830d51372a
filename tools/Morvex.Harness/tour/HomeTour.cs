namespace Morvex.Harness;

/// <summary>The home screens, for a player part-way through the game, in both themes.</summary>
internal sealed class HomeTour : ITourStop
{
    public string Name => "home";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(
            new AccountSetup
            {
                Level = 9,
                TutorialSteps = AccountSetup.AllTutorials,
                Doctors = AccountSetup.PastTutorials.Doctors,
                WonMissions = ["1.1.3"],
            }
        );
        game.Until(() => game.CanClick("MainScreen/Menu/Content/CampaignButton"));
        game.Wait(1);
        tour.Shot("main");
        game.Click("SideSwitch/KillButton");
        game.Wait(1);
        tour.Shot("main-kill");
        game.Click("SideSwitch/CureButton");
        game.Wait(1);
    }
}
