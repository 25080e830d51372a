namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The fourth home tutorial: Dr. Lewis shows gear. From the main menu to the roster, into his doctor screen, to his
/// sixth gear slot, then the craft and the equip of the piece that the last mission paid for, and back to the menu.
/// </summary>
public sealed class HomescreenTutorial4 : HomeTutorialBase
{
    public const string TutorialID = "HS4";

    private const string PreviousStageTutorial = "S013";
    private const string Teacher = "DrLewis";
    private const int GearTier = 1;

    /// <summary>The sixth slot, counted from 0.</summary>
    private const int GearSlot = 5;

    /// <summary>The narrator, on a card of the tutorial's own.</summary>
    public StackInfo? DrLewis { get; private set; }

    public override string TutorialId => TutorialID;

    /// <summary>
    /// Due once the third mission of chapter one is won; a player whose Dr. Lewis already wears the piece has learnt
    /// it already, and the tutorial is noted as done without being shown.
    /// </summary>
    public override bool CheckTrigger(TutorialTrigger trigger)
    {
        if (!IsDue(trigger, PreviousStageTutorial))
            return false;
        int worn =
            Player.GetDoctorById(Teacher)?.GearSlotState.Count(slot => slot.Tier == GearTier && slot.Slot == GearSlot)
            ?? 0;
        if (worn > 0)
            Record(TutorialID);
        return worn == 0;
    }

    public override void TutorialFinish() => FinishReleasing(DrLewis);

    protected override void BuildSteps(Tutorial steps)
    {
        DrLewis = FreshCard(Teacher);
        (Options.GotoScreen, Options.ComeFromStage) = (ScreenName.Main, true);

        Add(steps, Dialog("DrLewis1", DrLewis, 0.25f));
        Add(steps, Arrow("DoctorButton", "DoctorButton", 0.25f), ButtonStepReady, SetDrLewis);
        Add(steps, Arrow("DrLewis", "DrLewis", 1), ButtonStepReady);
        Add(steps, Dialog("DrLewis2", DrLewis, 0));
        Add(steps, Dialog("DrLewis3", DrLewis, 0));
        Add(steps, Note("GearSlot6", "GearSlot6", "GreenIcon", 0.25f), ButtonStepReady);
        // A piece crafted before the player left is not crafted again: only Equip is left to press.
        if (!IsPieceHeld())
            Add(steps, Arrow("Learning", "GearCraft", 0.25f), ButtonStepReady);
        Add(steps, Arrow("Add", "GearCraft", 0, 0.5f), ButtonStepReady, SetTutorialProgressToFinish);
        Add(steps, Dialog("DrLewis4", DrLewis, 1));
        Add(steps, Dialog("DrLewis5", DrLewis, 0), dismiss: BackMainMenuAndFinish);
        Add(steps, Dialog("DrLewis6", DrLewis, 0), dismiss: Finish);
        WaitForStart([DrLewis]);
    }

    private static bool IsPieceHeld() =>
        CardData.Require(Teacher).GetGearSlot(GearTier, GearSlot)?.GearItem is { } piece
        && Player.Consumables.GetConsumableAmount(piece.Name) > 0;

    // The roster's card of Dr. Lewis is what the next step lifts and waits for.
    private void SetDrLewis(TutorialStep step) => AimAtRosterCard("DrLewis", Teacher);

    private static void SetTutorialProgressToFinish(TutorialStep step) => Record(TutorialID);

    private void BackMainMenuAndFinish(TutorialStep step) =>
        Home.NavigationChanged(Home.GetScreenByName(Home.CurrentScreen), ScreenName.Main, 0);

    private void Finish(TutorialStep step) => TutorialFinish();
}
