using System.CommandLine;

namespace Morvex.Harness;

/// <summary>Runs a message server on loopback until its standard input closes, for games started by hand.</summary>
internal static class MessageServerVerb
{
    public static Command Create()
    {
        var port = new Option<int>("--port") { DefaultValueFactory = _ => 10999 };
        var command = new Command("message-server", "Serves rooms and game data to games on this machine.") { port };
        command.SetAction(parsed =>
        {
            using var server = MessageServer.Start(parsed.GetValue(port));
            Console.WriteLine($"Listening on {server.EndPoint}; close the standard input to stop.");
            while (Console.ReadLine() is not null) { }
            return 0;
        });
        return command;
    }
}
