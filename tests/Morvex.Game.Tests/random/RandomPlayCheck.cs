namespace Morvex.Game.Tests;

/// <summary>
/// The short form of the harness's <c>random</c> verb: seeded random moves over the whole game, with restarts, passing
/// days and outages among them, must end in no error, no dead end and no mismatch of the player's data.
/// </summary>
internal static class RandomPlayCheck
{
    private const int Moves = 1000;

    public static void Run(RandomPlayOptions options)
    {
        using var play = new RandomPlay(options with { Moves = Moves });

        play.Run();

        // A run that never left its first scene would prove little.
        Assert.Equal([MorvexSceneManager.HomeScene, MorvexSceneManager.MatchScene], play.Scenes);
    }
}
