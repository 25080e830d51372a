/*
 * Builds the serve verb and runs the server behind it. Create turns the parsed options into
 * BackOfficeOptions for RunAsync, which starts the server, prints its address and waits. An
 * interrupt, the server's own stopping or the end of the attend task ends the wait, and the server
 * is disposed before the exit code reaches the caller.
 */
using System.CommandLine;
using Morvex.BackOffice;
using zudeviduduvoze.morvex.data;

namespace Morvex;

/// <summary>The <c>serve</c> verb: runs a back office until it is told to stop.</summary>
public static class ServeCommand
{
    public static Command Create()
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; several addresses are separated by ';'.",
            DefaultValueFactory = _ => "http://127.0.0.1:7470",
        };
        var data = new Option<string>("--data")
        {
            Description = "The folder that holds the players' accounts.",
            DefaultValueFactory = _ => Path.Combine(BackOfficeLink.DefaultDataFolder, "shared-backoffice"),
        };
        // The default is read from a fresh options object, so it follows the one in
        // BackOfficeOptions.
        var accounts = new Option<int>("--new-accounts-per-minute")
        {
            Description = "How many accounts one address may make in a minute.",
            DefaultValueFactory = _ => new BackOfficeOptions { DataFolder = "" }.NewAccountsPerMinute,
        };
        var child = new Option<bool>(ServerProcess.ChildOption) { Hidden = true };

        var command = new Command("serve", "Run a back office for several players.") { urls, data, accounts, child };
        // With the child option, standard input is read to its end, which comes when the parent
        // closes it. ReadToEnd blocks, so it gets a thread of its own.
        command.SetAction(
            (parsed, interrupted) =>
                RunAsync(
                    new BackOfficeOptions
                    {
                        Urls = parsed.GetRequiredValue(urls),
                        DataFolder = parsed.GetRequiredValue(data),
                        NewAccountsPerMinute = parsed.GetValue(accounts),
                    },
                    parsed.GetValue(child) ? _ => Task.Run(Console.In.ReadToEnd) : null,
                    interrupted
                )
        );
        return command;
    }

    /// <summary>Starts the server, announces its address as <see cref="ServerProcess"/> expects, and gives the exit code.</summary>
    /// <param name="attend">Runs beside the server, which stops when it ends.</param>
    public static async Task<int> RunAsync(
        BackOfficeOptions options,
        Func<BackOfficeServer, Task>? attend,
        CancellationToken interrupted
    )
    {
        try
        {
            await using var server = await BackOfficeServer.StartAsync(options);
            // Must follow the start: asked for port 0, the server has its real port only then, and
            // ServerProcess parses the rest of this line as the address.
            Console.WriteLine($"{ServerProcess.ReadyPrefix}{server.Address}");

            using var stop = CancellationTokenSource.CreateLinkedTokenSource(interrupted, server.Stopping);
            var stopped = Task.Delay(Timeout.Infinite, stop.Token);
            // WhenAny does not throw when the delay is cancelled, so an ordinary stop returns 0.
            await Task.WhenAny(stopped, attend?.Invoke(server) ?? stopped);
            return 0;
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or GameDataException
                        or InvalidOperationException
                        or FormatException
            )
        {
            // ServerProcess collects standard error and reports it when no address came.
            Console.Error.WriteLine($"The back office cannot start. {error.Message}");
            return 1;
        }
    }
}
