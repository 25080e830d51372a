/*
 * Checks the gear side of the doctor's screen at tier 6, the last, and at tier 7, beyond it, and
 * separately that dragging across the figure turns it.
 */
namespace Morvex.Game.Tests;

public sealed class GearTierTests
{
    [Fact]
    public void TheLastTierOffersNoUpgradeAndATierBeyondItShowsNoSlots()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 60, GearTier: 6), new("DrLewis", Level: 60, GearTier: 7)],
            }
        );
        var gloria = game.Player.GetDoctorById("GloriaCross")!;
        // Every slot of tier 6 is filled, so the missing upgrade button is owed to the tier being
        // the last and not to an empty slot.
        gloria.GearSlotState.AddRange(
            Enumerable.Range(0, Doctor.GearSlotCount).Select(slot => new GearSlotState { Tier = 6, Slot = slot })
        );

        HomeScreens.OpenDoctor(game, "GloriaCross");
        Assert.Equal(Ui.Text("Homescreen.Meta.TierLevel", 6), game.TextOf("RightPanel/Gear/Tier"));
        Assert.Equal(
            DoctorGearSlotState.Equipped,
            game.Find("RightPanel/GearSlot6").Require<DoctorGearSlot>().CurrentState
        );
        Assert.False(game.Shows("UpgradeTier"));

        HomeScreens.OpenDoctor(game, "DrLewis");
        Assert.False(game.Shows("GearSlot1"));
        Assert.False(game.Shows("UpgradeTier"));
    }

    [Fact]
    public void DraggingTheDoctorTurnsThem()
    {
        using var game = GameDriver.Start();
        var screen = HomeScreens.OpenDoctor(game, "GloriaCross");
        Assert.NotNull(screen.currentDoctorStackInfo?.StackModel3d);

        // The drag runs sideways, along X, and the figure turns about its upright axis, Y.
        game.Drag("DoctorScreen/DragZone", new Vector2(300, 0));
        Assert.NotEqual(0, screen.DoctorPlaceholder.LocalEulerAngles.Y);
    }
}
