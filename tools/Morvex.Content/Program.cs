using System.CommandLine;

var root = new RootCommand("Builds, checks and simulates the content of Morvex.");
return await root.Parse(args).InvokeAsync();
