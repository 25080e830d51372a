using System.CommandLine;

var root = new RootCommand("Morvex, a turn-based strategy game about medicine.") { Morvex.ServeCommand.Create() };
return await root.Parse(args).InvokeAsync();
