namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>A depth at which messages are shown.</summary>
/// <param name="BackAlpha">How dark it gets behind a popup.</param>
public sealed record MessageLayer(string Name, string SortingLayer, int Order, float BackAlpha = 0.5f)
{
    public const string Default = "Default";

    /// <summary>Rewards and prompts, above other messages.</summary>
    public const string Over = "Over";

    /// <summary>What stops the game, above even the loading screen.</summary>
    public const string Blocking = "Blocking";
}
