namespace Morvex.Harness;

/// <summary>The offer that pops up over the main menu when it appears.</summary>
internal sealed class OfferPopupTour : ITourStop
{
    public string Name => "offer-popup";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(AccountSetup.AtLevel(9, "1.1.4"), new GameOptions { OfferPopups = true });
        game.Until(() => game.Shows("BuyButton"));
        game.Wait(1);
        tour.Shot("main");
    }
}
