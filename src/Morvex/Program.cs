using System.CommandLine;
using Morvex;

var root = new RootCommand("Morvex, a turn-based strategy game about medicine.")
{
    PlayCommand.Attach(new Command("play", "Play the game. This is the default.")),
    ServeCommand.Create(),
};

// A window belongs to the main thread, so nothing is awaited here.
return PlayCommand.Attach(root).Parse(args).Invoke();
