/*
 * Sets up a random event that can occur at most twice, with odds copied from the stage's balance
 * values at construction. Running it lowers one particular odds value, and loading a state resets
 * the run count.
 */
namespace zudeviduduvoze.morvex.gameevents;

/// <summary>The patient gambles with an infection, at most twice; the roulette panel decides which.</summary>
public sealed class UnprotectedSexRoulette : GameEvent
{
    public const string STD_HPV = "Std.Hpv";
    public const string STD_HERPES = "Std.Herpes";
    public const string STD_CHLAMYDIA = "Std.Chlamydia";
    public const string STD_HIV = "Std.Hiv";
    public const string STD_SYPHILIS = "Std.Syphilis";
    public const string STD_GENITAL_WARTS = "Std.GenitalWarts";
    public const string STD_GONORRHEA = "Std.Gonorrhea";
    public const string STD_HEPATITIS = "Std.Hepatitis";

    public const int PurchasedItemOdds = 500;
    public const int PurchasedItemOddsAfterFirtsRun = 100;

    public UnprotectedSexRoulette(Stage stage)
        : base(nameof(UnprotectedSexRoulette), stage)
    {
        RandomEvent = true;
        MaxRandomOccurrences = 2;
        // Copied once, so changing the balance value later doesn't reach an event already built.
        Odds = stage.BalanceModifier.UnprotectedSexRouletteOdds;
        ExecuteOnLoad = false;
    }

    public override void OnExecute()
    {
        // Only odds of exactly 500 drop to 100; other values stay as they are.
        if (Odds == PurchasedItemOdds)
            Odds = PurchasedItemOddsAfterFirtsRun;
    }

    public override void OnStateLoaded()
    {
        // Whatever count was there before, an executed event resumes with one run counted.
        if (Executed)
            ExecuteCount = 1;
    }
}
