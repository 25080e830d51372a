/*
 * Hands the command line to one of three verbs and exits with its code.
 */
using System.CommandLine;
using Morvex.Content;

var root = new RootCommand("Builds, checks and simulates the content of Morvex.");
root.Add(BuildVerb.Create());
root.Add(CheckVerb.Create());
root.Add(SimulateVerb.Create());
return await root.Parse(args).InvokeAsync();
