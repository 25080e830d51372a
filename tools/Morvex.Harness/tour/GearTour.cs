/*
 * Plays through the doctor screens on a prepared account and takes pictures of the roster, the
 * gear tree, level training and the abilities. Every section starts with OpenDoctor, which goes
 * back to the roster from whichever screen is current, so a section doesn't depend on where the
 * one before it ended. Clicks that lead to another screen go through the local Click, which waits
 * for that screen; clicks that stay on a screen use the driver's own and a fixed wait.
 */
namespace Morvex.Harness;

/// <summary>The doctor screen's gear, the crafting tree, level training and the ability screen.</summary>
internal sealed class GearTour : ITourStop
{
    public string Name => "gear";

    public void Run(Tour tour)
    {
        // The account decides what the later pictures can show. GloriaCross has a gear tier and a
        // high level, EggheadGregg is low enough to train, and the balances include gear parts and
        // XP packs. Kathy is left out of the list on purpose of the last section, which opens her
        // ability as a locked one.
        var game = tour.StartGame(
            AccountSetup.PastTutorials with
            {
                Level = 12,
                Doctors =
                [
                    new("GloriaCross", Level: 30, GearTier: 4),
                    new("EggheadGregg", Level: 4),
                    new("DrLewis", Level: 12, GearTier: 4),
                ],
                Balances = new()
                {
                    ["Gold"] = 6000,
                    ["Serum"] = 9,
                    ["Steel"] = 12,
                    ["Saline"] = 1,
                    ["Crystal"] = 2,
                    ["XP-Pack1"] = 14,
                    ["XP-Pack2"] = 3,
                    ["ResearchNotes"] = 5,
                },
            }
        );
        var home = HomescreenManager.Instance!;
        home.NavigationChanged(home.GetScreenByName(home.CurrentScreen), ScreenName.Doctors, 0);
        game.Wait(1);
        tour.Shot("roster-gear");
        OpenDoctor(game, "GloriaCross");
        tour.Shot("doctor");
        Click(game, "GearSlot1", ScreenName.Gear);
        tour.Shot("tree");
        // A slot with both a recipe and a parent lies below the root of the tree and can be opened
        // further. First throws if the tree on screen has no such slot.
        var deeper = game.FindAll<DoctorGearSlot>()
            .First(slot => slot is { HasRecipe: true, ParentGearSlot: not null });
        game.Click(deeper.Node);
        game.Wait(0.6f);
        tour.Shot("subtree");

        OpenDoctor(game, "EggheadGregg");
        Click(game, "StudyButton", ScreenName.DoctorUpgradeLevel);
        game.Click("AddLvlButton");
        game.Click("AddLvlButton");
        game.Wait(0.3f);
        tour.Shot("training");
        game.Click("DoctorUpgradeApplyButton");
        game.Wait(2.5f);
        tour.Shot("training-done");

        OpenDoctor(game, "GloriaCross");
        Click(game, "Ability2", ScreenName.Ability);
        game.Wait(0.6f);
        tour.Shot("ability");
        game.Click("AbilityUpgradeButton");
        game.Wait(0.6f);
        tour.Shot("ability-bought");

        OpenDoctor(game, "Kathy");
        Click(game, "Ability3", ScreenName.Ability);
        game.Wait(0.6f);
        tour.Shot("ability-locked");
    }

    private static void OpenDoctor(GameDriver game, string doctorId)
    {
        var home = HomescreenManager.Instance!;
        // Navigation starts from the current screen, whatever it is, so no back button has to be
        // found.
        home.NavigationChanged(home.GetScreenByName(home.CurrentScreen), ScreenName.Doctors, 0);
        game.Wait(0.5f);
        // Container names carry the id in capitals: "GloriaCross" is looked up as
        // DoctorContainer_GLORIACROSS.
        Click(game, $"DoctorContainer_{doctorId.ToUpperInvariant()}", ScreenName.Doctor);
        game.Wait(1);
    }

    private static void Click(GameDriver game, string path, ScreenName screen)
    {
        game.Click(path);
        // The wait is for the target screen to become current, so this only proves something when
        // the click leaves a different screen. The half second after it lets the new screen
        // settle.
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == screen);
        game.Wait(0.5f);
    }
}
