namespace Morvex.Harness;

/// <summary>The gear screen's crafting tree, level training and the ability screen.</summary>
internal sealed class GearTour : ITourStop
{
    public string Name => "gear";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(
            AccountSetup.PastTutorials with
            {
                Level = 12,
                Doctors = [new("GloriaCross", Level: 30, GearTier: 4), new("EggheadGregg", Level: 4)],
                Balances = new()
                {
                    ["Gold"] = 6000,
                    ["Serum"] = 3,
                    ["Steel"] = 12,
                    ["Saline"] = 1,
                    ["XP-Pack1"] = 14,
                    ["XP-Pack2"] = 3,
                    ["ResearchNotes"] = 5,
                },
            }
        );
        var options = GameManager.Instance.StageOptions!;
        var gloria = game.Player.GetDoctor("GloriaCross")!;
        options.CurrentDoctor = gloria;
        options.CurrentGear = gloria.GearSlotsData.First(row => row.Tier == gloria.GearTier && row.Slot == 0);
        Open(game, ScreenName.Gear);
        tour.Shot("tree");
        var deeper = game.FindAll<DoctorGearSlot>()
            .First(slot => slot is { HasRecipe: true, ParentGearSlot: not null });
        game.Click(deeper.Node);
        game.Wait(0.6f);
        tour.Shot("subtree");

        options.CurrentDoctor = game.Player.GetDoctor("EggheadGregg");
        Open(game, ScreenName.DoctorUpgradeLevel);
        tour.Shot("training");
        game.Click("AddLvlButton");
        game.Click("AddLvlButton");
        game.Wait(0.3f);
        tour.Shot("training-jump");

        options.CurrentDoctor = gloria;
        gloria.RefreshAbilities();
        options.CurrentDoctorAbility = gloria.Abilities[1];
        Open(game, ScreenName.Ability);
        game.Wait(0.6f);
        tour.Shot("ability");
    }

    private static void Open(GameDriver game, ScreenName screen)
    {
        var home = HomescreenManager.Instance!;
        home.NavigationChanged(home.GetScreenByName(home.CurrentScreen), screen, 0);
        game.Wait(0.5f);
    }
}
