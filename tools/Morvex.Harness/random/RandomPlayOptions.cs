namespace Morvex.Harness;

public sealed record RandomPlayOptions
{
    /// <summary>Decides every move, so that a run can be played again exactly.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>How many moves to make.</summary>
    public int Moves { get; init; } = 1000;

    /// <summary>The account the game starts on: an empty one is a new player.</summary>
    public AccountSetup Account { get; init; } = new();

    /// <summary>A campaign mission to start in, as "1.1.5", rather than where the account would land.</summary>
    public string? Mission { get; init; }

    /// <summary>Whether the game plays in a window and draws the screen after every move, as for a player.</summary>
    public bool Windowed { get; init; }

    /// <summary>The size of the screen in pixels, and of the window when there is one.</summary>
    public (int Width, int Height) Size { get; init; } = (1920, 1080);

    /// <summary>How long, in the game's seconds, the player may be left with nothing to do before it counts as a dead end.</summary>
    public float Patience { get; init; } = 90;

    /// <summary>A file to which every hundredth move adds what the process holds, and where; none when null.</summary>
    public string? MemoryLog { get; init; }
}
