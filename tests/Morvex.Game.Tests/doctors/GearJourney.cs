namespace Morvex.Game.Tests;

/// <summary>Opens the doctor screens of the home scene on one doctor.</summary>
internal static class GearJourney
{
    public static Doctor Doctor(this GameDriver game, string doctorId) =>
        game.Player.GetDoctor(doctorId) ?? throw new InvalidOperationException($"The player has no {doctorId}.");

    /// <summary>Opens the gear screen on one of the doctor's slots of its current tier.</summary>
    public static GearSlotData OpenGear(this GameDriver game, string doctorId, int slot)
    {
        var doctor = game.Doctor(doctorId);
        var row = doctor.GearSlotsData.Single(gear => gear.Tier == doctor.GearTier && gear.Slot == slot);
        var options = GameManager.Instance.StageOptions!;
        (options.CurrentDoctor, options.CurrentGear) = (doctor, row);
        game.Open(ScreenName.Gear);
        return row;
    }

    public static void Open(this GameDriver game, ScreenName screen)
    {
        var home = HomescreenManager.Instance!;
        home.NavigationChanged(home.GetScreenByName(home.CurrentScreen), screen, 0);
        game.Step(2);
    }
}
