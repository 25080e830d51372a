/*
 * Builds the account setup that puts a player right before a given home tutorial. Before picks the
 * won mission, balances and levels for the tutorial's id, and throws for an id it has no case for.
 * Account adds what follows from the tutorial's place in the shared order: the steps already done,
 * the doctors owned and the squad. Nothing changes on a server until the setup's ApplyTo runs.
 */
namespace Morvex.Harness;

/// <summary>Accounts as each home tutorial finds them, with what the missions before it paid.</summary>
public static class HomeTutorialAccounts
{
    /// <summary>
    /// Home tutorials and the S steps alternate here, so DoneBefore("HS2") gives S1, HS1 and S011.
    /// An id that is not in the list would give every step.
    /// </summary>
    private static readonly string[] Order = [.. AccountSetup.AllTutorials];

    /// <summary>The home tutorials, in the order they come.</summary>
    public static IReadOnlyList<string> All { get; } = ["HS1", "HS2", "HS3", "HS4", "HS5"];

    /// <summary>A player for whom the tutorial of that id is the next one due.</summary>
    public static AccountSetup Before(string tutorialId) =>
        tutorialId switch
        {
            "HS1" => Account(
                tutorialId,
                ["0.0.2"],
                new()
                {
                    ["GloriaKit-Fragment"] = 2000,
                    ["Gold"] = 1000,
                    ["PlayerXp"] = 20,
                }
            ),
            "HS2" => Account(
                tutorialId,
                ["0.1.1"],
                new()
                {
                    ["Gold"] = 1050,
                    ["PlayerXp"] = 45,
                    ["XP-Pack1"] = 6,
                },
                objectives: new() { [nameof(DailyObjectiveType.LifeCampaignTutorial)] = 1 }
            ),
            "HS3" => Account(
                tutorialId,
                ["0.1.2"],
                new()
                {
                    ["Gold"] = 1000,
                    ["PlayerXp"] = 75,
                    ["XP-Pack1"] = 3,
                },
                lewisLevel: 2,
                objectives: new() { [nameof(DailyObjectiveType.LifeCampaignTutorial)] = 2 }
            ),
            "HS4" => Account(
                tutorialId,
                ["0.1.3"],
                new()
                {
                    ["Gold"] = 3000,
                    ["PlayerXp"] = 165,
                    ["Gauze"] = 6,
                },
                lewisLevel: 2,
                level: 2
            ),
            "HS5" => Account(
                tutorialId,
                ["0.1.4"],
                new()
                {
                    ["Gold"] = 3000,
                    ["PlayerXp"] = 185,
                    ["EggheadGregg-Shard"] = 10,
                },
                lewisLevel: 2,
                level: 2
            ),
            _ => throw new ArgumentOutOfRangeException(nameof(tutorialId)),
        };

    /// <summary>Every tutorial up to and without the one of that id, recorded as done.</summary>
    public static List<string> DoneBefore(string tutorialId) => [.. Order.TakeWhile(id => id != tutorialId)];

    private static AccountSetup Account(
        string tutorialId,
        string[] won,
        Dictionary<string, int> balances,
        int lewisLevel = 1,
        int? level = null,
        Dictionary<string, int>? objectives = null
    )
    {
        // A place in the full order, not among the home tutorials alone: HS1 is at 1 and HS2 at 3,
        // so GloriaCross and the C0 squad come with HS2 and later.
        int index = Array.IndexOf(Order, tutorialId);
        // ApplyTo sets the level before the balances, so an amount given here replaces one that
        // the level has set for the same consumable. With a null level that step is skipped.
        // Winning the one mission named also wins its prerequisites.
        return new()
        {
            Level = level,
            TutorialSteps = DoneBefore(tutorialId),
            Doctors =
            [
                new("DrLewis", Level: lewisLevel),
                .. index > Array.IndexOf(Order, "HS1") ? [new DoctorSetup("GloriaCross")] : Array.Empty<DoctorSetup>(),
            ],
            WonMissions = won,
            Balances = balances,
            Objectives = objectives ?? [],
            Squads =
                index > Array.IndexOf(Order, "HS1")
                    ? new() { ["C0"] = ["DrLewis", "SuperBenjamin", "GloriaCross"] }
                    : [],
        };
    }
}
