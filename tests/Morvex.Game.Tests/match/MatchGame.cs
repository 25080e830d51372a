namespace Morvex.Game.Tests;

/// <summary>Accounts for matches, and the controller of the match that is shown.</summary>
internal static class MatchGame
{
    public static AccountSetup Account { get; } =
        AccountSetup.PastTutorials with
        {
            Squads = new() { ["C0"] = ["EggheadGregg"], ["C1"] = ["GloriaCross", "EggheadGregg"] },
        };

    /// <summary>Five trained doctors, strong enough to see a second wave.</summary>
    public static AccountSetup StrongAccount { get; } =
        AccountSetup.PastTutorials with
        {
            Doctors = [.. StrongSquad.Select(id => new DoctorSetup(id, Level: 25, GearTier: 3))],
            Squads = new() { ["C1"] = [.. StrongSquad] },
        };

    private static string[] StrongSquad => ["GloriaCross", "EggheadGregg", "Kathy", "DrLewis", "Angelface"];

    public static StageManager Controller => StageManager.Instance ?? throw new InvalidOperationException("No match.");
}
