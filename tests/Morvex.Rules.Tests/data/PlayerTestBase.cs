namespace Morvex.Rules.Tests;

/// <summary>Gives a test its own game data and a new player as the current one.</summary>
public abstract class PlayerTestBase : IDisposable
{
    protected PlayerTestBase() => GameData.Current = new GameData { MetaDataState = Player };

    protected TestGameData Data { get; } = new();

    protected MetaDataState Player { get; } = new() { CreationDate = At("09:00") };

    public void Dispose()
    {
        GameData.Current = null;
        Data.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A time on Wednesday, 3 March 2021.</summary>
    protected static DateTime At(string time) => DataTime.Parse($"2021-03-03 {time}");

    protected static void Played(string missionId, StageScore score) =>
        GameData.Current.CampaignDataState.StageHistory.Add(new StageHistory { StageId = missionId, Score = score });

    protected void Give(string name, int amount) => Player.Consumables.AddConsumable(Consumable.Require(name), amount);
}
