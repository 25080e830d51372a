using System.CommandLine;
using Morvex.Harness;

// Each verb keeps its own list beside the harness, as the game keeps one in the player's folder; the verb that watches
// what is compiled as it first runs compiles nothing ahead.
if (args.FirstOrDefault() != WhatRunsVerb.Name)
    StartupCompilation.Start(Path.Combine(AppContext.BaseDirectory, "startup"), args.FirstOrDefault() ?? "harness");

var root = new RootCommand("Drives the real game for screenshots and benchmarks.")
{
    TourVerb.Create(),
    FramesVerb.Create(),
    PaceVerb.Create(),
    EnterVerb.Create(),
    LoadVerb.Create(),
    LoadVerb.CreatePlayers(),
    TestServerVerb.Create(),
    PeerVerb.Create(),
    RandomVerb.Create(),
    AccountVerb.Create(),
    MessageServerVerb.Create(),
    FakeAccountsVerb.Create(),
    StageSimVerb.Create(),
    SideBySideVerb.Create(),
    WhatRunsVerb.Create(),
};

// A window belongs to the main thread, so nothing is awaited here.
return root.Parse(args).Invoke();
