namespace Morvex.Game.Tests;

/// <summary>Walks from the roster to a doctor's screen and on to the screens that improve the doctor.</summary>
internal static class GearJourney
{
    public static Doctor Doctor(this GameDriver game, string doctorId) =>
        game.Player.GetDoctor(doctorId) ?? throw new InvalidOperationException($"The player has no {doctorId}.");

    /// <summary>Opens the doctor's own screen from its roster card.</summary>
    public static void OpenDoctor(this GameDriver game, string doctorId) => HomeScreens.OpenDoctor(game, doctorId);

    /// <summary>Clicks one of the doctor's gear slots of its current tier, and gives that slot's row.</summary>
    public static GearSlotData OpenGear(this GameDriver game, string doctorId, int slot)
    {
        game.OpenDoctor(doctorId);
        game.Click($"GearSlot{slot + 1}");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Gear);
        return GameManager.Instance.StageOptions!.CurrentGear!;
    }

    public static void OpenTraining(this GameDriver game, string doctorId)
    {
        game.OpenDoctor(doctorId);
        game.Click("StudyButton");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.DoctorUpgradeLevel);
    }

    /// <summary>Opens the screen of the doctor's ability of that place in its row, counted from 1.</summary>
    public static DoctorAbility OpenAbility(this GameDriver game, string doctorId, int number)
    {
        game.OpenDoctor(doctorId);
        game.Click($"Ability{number}");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Ability);
        game.Wait(0.3f);
        return GameManager.Instance.StageOptions!.CurrentDoctorAbility!;
    }

    public static void Open(this GameDriver game, ScreenName screen) => HomeScreens.Open<ScreenBase>(game, screen);
}
