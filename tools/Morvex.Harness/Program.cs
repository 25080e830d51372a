using System.CommandLine;

var root = new RootCommand("Drives the real game for screenshots and benchmarks.");
return await root.Parse(args).InvokeAsync();
