using System.CommandLine;

namespace Morvex.Harness;

/// <summary>
/// Fills a back office started for tests with bot accounts, through clients of its own rather than any game's: its
/// own, when no address is given. Ends with a line of JSON: how many were asked for and made.
/// </summary>
public static class FakeAccountsVerb
{
    private const float Patience = 120;

    public static Command Create()
    {
        var count = new Option<int>("--count") { DefaultValueFactory = _ => 5 };
        var server = new Option<string?>("--server") { Description = "A back office started for tests." };
        var command = new Command("fake-accounts", "Makes bot accounts on a back office started for tests.")
        {
            count,
            server,
        };
        command.SetAction(parsed =>
        {
            var report = new Report();
            report.Try("accounts", () => Run(report, parsed.GetValue(count), parsed.GetValue(server)));
            return report.Finish();
        });
        return command;
    }

    /// <returns>How many accounts were made.</returns>
    public static int Run(Report report, int count, string? address)
    {
        using var own = address is null ? TestBackOffice.StartAt(DateTime.UtcNow) : null;
        var server = own?.Address ?? new Uri(address!);
        using var driver = Driver.Headless(() => PlayerServices.Start(new BackEndClient(server)));
        var bots = new BackEndTestData { Count = count };
        // A refusal that would put up the game's blocking message is one that a game would stop at.
        PlayFabManager.Instance.OnDataMissMatchDetected += reason =>
            report.Fault($"After {bots.Current} accounts a call would have blocked the game: {reason}.");
        bots.CreateFakeAccounts();
        driver.Until(() => bots.IsDone, Patience, "the accounts are made");
        report.Add("asked", count);
        report.Add("made", bots.Current);
        if (bots.Current != count)
            report.Fault($"Only {bots.Current} of {count} accounts were made.");
        return bots.Current;
    }
}
