namespace Morvex.Game.Tests;

/// <summary>A new player, from the first tutorial on.</summary>
public sealed class NewPlayerRandomPlayTests
{
    [Fact]
    public void RandomMovesLeaveTheGamePlayable() => RandomPlayCheck.Run(new() { Seed = 8, Account = new() });
}
