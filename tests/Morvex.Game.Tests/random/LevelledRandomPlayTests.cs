namespace Morvex.Game.Tests;

/// <summary>A levelled commander, who starts in a campaign match and has every mode open.</summary>
public sealed class LevelledRandomPlayTests
{
    [Fact]
    public void RandomMovesLeaveTheGamePlayable() =>
        RandomPlayCheck.Run(
            new()
            {
                Seed = 8,
                Account = AccountSetup.Levelled,
                Mission = "1.1.5",
            }
        );
}
