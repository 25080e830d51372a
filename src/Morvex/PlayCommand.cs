using System.CommandLine;
using System.CommandLine.Parsing;
using System.Runtime.InteropServices;
using System.Text.Json;
using Morvex.Engine;
using Morvex.Engine.Desktop;
using zudeviduduvoze.morvex;
using zudeviduduvoze.morvex.platform;

namespace Morvex;

/// <summary>The <c>play</c> verb: the game in a window, against its own back office or a shared one.</summary>
internal static class PlayCommand
{
    /// <summary>Gives a command the options and the action of playing.</summary>
    public static Command Attach(Command command)
    {
        var data = new Option<string?>("--data") { Description = "The folder for your profile and progress." };
        var server = new Option<Uri?>("--server")
        {
            Description = "The address of a shared back office. Without it, the game runs its own.",
            CustomParser = ParseServer,
        };
        var developer = new Option<bool>("--dev") { Description = "Shows the developer's tools in a match." };
        command.Add(data);
        command.Add(server);
        command.Add(developer);
        command.SetAction(line => Run(line.GetValue(data), line.GetValue(server), line.GetValue(developer)));
        return command;
    }

    /// <param name="placementFile">Where the window's place is kept; null where the data folder cannot be written.</param>
    private static DesktopHost OpenWindow(string dataFolder, string? placementFile = null) =>
        new(
            new WorldOptions { DataFolder = dataFolder, OpenUrl = SystemOpener.Open },
            new WindowOptions
            {
                Title = "Morvex",
                Icon = "Images/AppIcon",
                PlacementFile = placementFile,
            }
        );

    private static Uri? ParseServer(ArgumentResult argument)
    {
        if (
            Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https"
        )
            return address;

        argument.AddError("The server's address must begin with http:// or https://.");
        return null;
    }

    private static int Run(string? dataFolder, Uri? server, bool developer)
    {
        try
        {
            var settings = ServiceSettings.Load(AppContext.BaseDirectory);
            string folder = Path.GetFullPath(dataFolder ?? BackOfficeLink.DefaultDataFolder);
            BackOfficeLink backOffice;
            try
            {
                backOffice = new BackOfficeLink(folder, server);
            }
            catch (IOException error)
            {
                // The folder is in use or cannot be written; a player who started the game from a menu sees no console.
                Console.Error.WriteLine($"Morvex cannot start. {error.Message}");
                using var notice = OpenWindow(folder);
                MorvexGame.ShowStartFailure(error.Message);
                notice.Run();
                return 1;
            }
            using var link = backOffice;
            StartupCompilation.Start(backOffice.DataFolder, "game");
            using var log = new LogFile(backOffice.DataFolder);
            using var host = OpenWindow(
                backOffice.DataFolder,
                placementFile: Path.Combine(backOffice.DataFolder, "window.txt")
            );
            MorvexGame.Start(backOffice.Connect(), settings, developer);
            // A system that shuts down, or Ctrl+C in a terminal, ends the game as closing its window does, so that
            // the profile is written and the last changes reach the back office. A second signal ends it at once.
            using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndGracefully);
            using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndGracefully);
            host.Run();
            return 0;

            void EndGracefully(PosixSignalContext signal)
            {
                signal.Cancel = !host.IsEndRequested;
                host.RequestEnd();
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            Console.Error.WriteLine($"Morvex cannot start. {error.Message}");
            return 1;
        }
    }
}
