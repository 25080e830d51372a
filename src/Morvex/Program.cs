using System.CommandLine;

var root = new RootCommand("Morvex, a turn-based strategy game about medicine.");
return await root.Parse(args).InvokeAsync();
