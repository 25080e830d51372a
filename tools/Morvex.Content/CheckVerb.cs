using System.CommandLine;

namespace Morvex.Content;

/// <summary>The verb <c>check</c>: finds what would go wrong in the game before a player does.</summary>
public static class CheckVerb
{
    public static Command Create()
    {
        var command = new Command("check", "Checks the game data, and that every text and asset asked for exists.");
        command.SetAction(_ =>
            Verb.Run(() =>
            {
                var sources = SourceTree.Find();
                return ContentCheck.Run(sources, new BuiltAssets(Path.Combine(sources.OutputFolder, "assets")));
            })
        );
        return command;
    }
}
