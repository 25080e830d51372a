namespace Morvex.Rules.Tests.Content;

/// <summary>Opens the game data as it was built, with a player who has the two doctors that everyone starts with.</summary>
public abstract class ShippedDataTestBase : IDisposable
{
    protected ShippedDataTestBase()
    {
        DataLayer.Instance.Init(Path.Combine(AppContext.BaseDirectory, "backoffice", MetaStateSettings.DatabaseName));
        Recruit("DrLewis");
        Recruit("SuperBenjamin");
    }

    protected MetaDataState Player { get; } = new();

    public void Dispose()
    {
        DataLayer.Kill();
        GC.SuppressFinalize(this);
    }

    protected static MissionData Stage(string missionId) => Assert.IsType<MissionData>(MissionData.GetCampaignMission(missionId));

    protected void Recruit(string doctorId, ConsumableCost? cost = null) => DoctorUpgrades.Unlock(Player, CardData.Require(doctorId), cost);
}
