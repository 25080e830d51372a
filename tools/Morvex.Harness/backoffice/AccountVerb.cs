using System.CommandLine;

namespace Morvex.Harness;

/// <summary>
/// Makes the account of a game's data folder that of a levelled player past the tutorials, in a back office's folder,
/// so that the real program can be played by hand from there: either the game's own back office, or one run with
/// serve on a folder of its own, which the game then reaches with its address.
/// </summary>
internal static class AccountVerb
{
    public static Command Create()
    {
        var game = new Option<string>("--data") { Description = "The game's data folder.", Required = true };
        var server = new Option<string?>("--server") { Description = "The address the game is to be given." };
        var serverData = new Option<string?>("--server-data")
        {
            Description = "The folder of the back office at that address, which must not be running meanwhile.",
        };
        var level = new Option<int?>("--level")
        {
            Description = "A player just past the tutorials at this commander level, rather than the levelled one.",
        };
        var before = new Option<string?>("--before")
        {
            Description = "A player whom this home tutorial (HS1 to HS5) is next for, rather than the levelled one.",
        };
        var won = new Option<string[]>("--won")
        {
            Description = "With --level, the missions won with three stars, and all that lead up to them.",
            DefaultValueFactory = _ => ["0.1.4"],
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("account", "Sets up a levelled player for a game's data folder.")
        {
            game,
            server,
            serverData,
            level,
            before,
            won,
        };
        command.SetAction(parsed =>
        {
            string gameFolder = Directory.CreateDirectory(parsed.GetRequiredValue(game)).FullName;
            if (parsed.GetValue(server) is { } address)
            {
                if (parsed.GetValue(serverData) is null)
                {
                    Console.Error.WriteLine("A game given a server needs that server's folder too: --server-data.");
                    return 1;
                }

                // The game keeps a device secret for each server, in a folder of that server's own.
                using var link = new BackOfficeLink(gameFolder, new Uri(address));
                gameFolder = link.DataFolder;
            }
            string serverFolder = parsed.GetValue(serverData) ?? Path.Combine(gameFolder, "backoffice");
            using var process = new ServerProcess(
                typeof(AccountVerb).Assembly,
                TestServerVerb.Arguments(Path.GetFullPath(serverFolder), null, TimeSpan.Zero)
            );
            _ = process.Address.GetAwaiter().GetResult();
            var order = new TestServerVerb.Order(
                TimeSpan.Zero,
                Device.ReadOrCreateId(gameFolder),
                parsed.GetValue(before) is { } tutorial ? HomeTutorialAccounts.Before(tutorial)
                    : parsed.GetValue(level) is { } commander
                        ? AccountSetup.AtLevel(commander, parsed.GetRequiredValue(won))
                    : AccountSetup.Levelled
            );
            var answer = RecordJson.Read<TestServerVerb.Answer>(process.Ask(RecordJson.Write(order)) ?? "");
            if (answer.Error is { } error)
            {
                Console.Error.WriteLine(error);
                return 1;
            }
            Console.WriteLine($"Account {answer.AccountId} is set up, in {serverFolder}.");
            return 0;
        });
        return command;
    }
}
