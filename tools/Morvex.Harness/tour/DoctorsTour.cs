namespace Morvex.Harness;

/// <summary>The roster, a doctor turning on their screen, the celebrations of a gain, and a squad being picked.</summary>
internal sealed class DoctorsTour : ITourStop
{
    public string Name => "doctors";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(
            AccountSetup.PastTutorials with
            {
                Level = 20,
                Doctors =
                [
                    new("GloriaCross", Level: 12, StarRank: 2, GearTier: 2),
                    new("EggheadGregg", Level: 6),
                    new("DrLewis", Level: 9, StarRank: 1),
                    new("Kathy", Level: 3),
                ],
                Balances = new()
                {
                    ["Gold"] = 40000,
                    ["Saltsman-Shard"] = 10,
                    ["Angelface-Shard"] = 4,
                    ["GloriaCross-Shard"] = 30,
                    ["XP-Pack4"] = 3,
                    // A healer's six pieces of the second tier.
                    ["Gloves2"] = 1,
                    ["Coat2"] = 1,
                    ["Mask2"] = 2,
                    ["Textbook2"] = 1,
                    ["Scalpel2"] = 1,
                },
            }
        );
        var home = HomescreenManager.Instance!;
        Go(ScreenName.Doctors);
        game.Wait(1);
        game.Hover("DoctorContainer_DRLEWIS");
        game.Wait(0.5f);
        tour.Shot("roster");

        // As the gear screen hands over after an equip: the power before it, and the slot.
        var gloria = MetaManager.Current.GetDoctorById("GloriaCross");
        var options = GameManager.Instance.StageOptions!;
        options.Animate_DoctorLastPower = gloria.PassiveAttributes.GetPower() - 60;
        options.CurrentGear = gloria.GearSlotsData.First(row => row.Tier == gloria.GearTier);
        game.Click("DoctorContainer_GLORIACROSS");
        game.Until(() => home.CurrentScreen == ScreenName.Doctor);
        game.Wait(0.8f);
        tour.Shot("equip");
        game.Wait(2);
        tour.Shot("doctor");

        game.Click("RecruitButton");
        game.Wait(3);
        tour.Shot("rankup");
        game.Click("LevelUpContinue");
        game.Wait(2);

        // A level bought on the training screen is celebrated here: the panel opens on the old values, the level is
        // bought, and the panel reads the new ones.
        var screen = (DoctorScreen)home.GetScreenByName(ScreenName.Doctor)!;
        screen.AnimateLevelOrTierUp(LevelUpType.Level, 1);
        var player = GameData.Current.MetaDataState;
        int next = gloria.CurrentLevel + 1;
        UpgradeManager.UpgradeDoctorLevel(
            player,
            UpgradeManager.GetCostForDoctorLevel(player, gloria.DoctorData, next),
            gloria.DoctorId,
            next
        );
        gloria.RefreshStats();
        game.Wait(3.5f);
        tour.Shot("levelup");
        game.Click("LevelUpContinue");
        game.Wait(2);

        // With all six pieces of the tier worn, the next tier is bought on the doctor screen.
        for (var slot = 1; slot <= Doctor.GearSlotCount; slot++)
        {
            game.Click($"GearSlot{slot}");
            game.Until(() => home.CurrentScreen == ScreenName.Gear);
            game.Wait(0.5f);
            game.Click("GearCraft");
            game.Until(() => home.CurrentScreen == ScreenName.Doctor);
        }
        game.Wait(2.5f);
        game.Click("UpgradeTier");
        game.Wait(3.5f);
        tour.Shot("tierup");
        game.Click("LevelUpContinue");
        game.Wait(2);
        Go(ScreenName.CardUpgrade);
        game.Wait(2);
        tour.Shot("card");

        Go(ScreenName.Doctors);
        game.Wait(1);
        game.Click("DoctorContainer_SALTSMAN");
        game.Wait(2);
        tour.Shot("locked");
        game.Click("RecruitButton");
        game.Wait(3);
        tour.Shot("recruit");
        game.Click("LevelUpContinue");

        Go(ScreenName.Doctors);
        game.Wait(1);
        Go(ScreenName.Main);
        CampaignSquadSelectorScreen.Instance!.CurrentGameMode = MetaManager.Current.GetCampaignById(1);
        Go(ScreenName.CampaignSquadSelector);
        game.Wait(2);
        tour.Shot("squad");
        game.Click("SquadMember5/ClickZone");
        game.Wait(0.5f);
        game.Click("DoctorContainer_KATHY");
        game.Wait(2);
        game.Hover("SquadMember2/ClickZone");
        game.Wait(0.5f);
        tour.Shot("squad-picked");

        void Go(ScreenName screen)
        {
            home.NavigationChanged(home.GetScreenByName(home.CurrentScreen), screen, 0);
            game.Until(() => home.CurrentScreen == screen);
        }
    }
}
