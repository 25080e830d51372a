/*
 * Checks the rules that depend on the player's overall progress: which campaigns are open, where a
 * consumable can be won, and when the daily objectives are complete. The constructor writes a
 * small world of three campaigns, four campaign missions and four objectives, opens it and only
 * then starts MetaManager. Each test changes the player's history or experience and asks again, as
 * the answers follow the current state.
 */
namespace Morvex.Rules.Tests;

public class MetaManagerTests : PlayerTestBase
{
    public MetaManagerTests()
    {
        Data.Item("PlayerXp");
        Data.Add(new PlayerLevelData { LevelId = 1 });
        Data.Add(new PlayerLevelData { LevelId = 2, XpRequired = 500 });
        int gold = Data.AddReward((Data.Item("Gold"), 1)).Id;
        // The Gems share the reward with the Gold but are paid for the first win only, which lets
        // the tests tell a fresh mission from one already won.
        Data.Add(
            new RewardDataItem
            {
                Reward_Id = gold,
                Consumable_Id = Data.Item("Gems").Id,
                FirstTimeOnly = true,
                DropRate = 100,
            }
        );
        foreach (int campaign in new[] { 0, 1, 2 })
            Data.Add(new CampaignData { CampaignId = campaign });
        Data.Add(
            new MissionData
            {
                ChapterId = 1,
                Number = 1,
                RewardData_Id = gold,
            }
        );
        Data.Add(
            new MissionData
            {
                ChapterId = 1,
                Number = 2,
                RewardData_Id = gold,
                Prerequisite = "0.1.1",
            }
        );
        Data.Add(
            new MissionData
            {
                CampaignId = 1,
                ChapterId = 1,
                Number = 1,
                RewardData_Id = gold,
                Prerequisite = "0.1.2",
            }
        );
        // This mission has both a prerequisite and a level. Meeting the prerequisite alone must
        // not open its campaign.
        Data.Add(
            new MissionData
            {
                CampaignId = 2,
                ChapterId = 1,
                Number = 1,
                Prerequisite = "0.1.2",
                PlayerLevelRequired = 2,
            }
        );
        // A mission outside the campaigns that pays the same reward; it must not turn up among the
        // sources of Gold or Gems.
        Data.Add(new MissionData { CampaignId = -1, RewardData_Id = gold });
        Data.Add(
            new DailyObjectiveData
            {
                ObjectiveType = DailyObjectiveType.OpenKits,
                CountRequired = 1,
                LevelRequired = 2,
            }
        );
        Data.Add(
            new DailyObjectiveData
            {
                ObjectiveType = DailyObjectiveType.AutoWin,
                CountRequired = 1,
                MissionRequired = "0.1.1",
            }
        );
        Data.Add(
            new DailyObjectiveData
            {
                ObjectiveType = DailyObjectiveType.LifeCampaignTutorial,
                DailyObjectiveAvailabilityType = DailyObjectiveAvailabilityType.Tutorial,
            }
        );
        // Has to stay the last objective added, because a test picks it as the last row of the
        // table.
        Data.Add(new DailyObjectiveData { ObjectiveType = DailyObjectiveType.CompleteAllObjectives });
        Data.Open();
        MetaManager.Init();
    }

    [Fact]
    public void ACampaignOpensByLevelOrElseByItsPrerequisite()
    {
        // Winning 0.1.2 opens campaign 1, whose first mission asks for it. Campaign 2 asks for the
        // same win but stays shut until 500 experience brings level 2. Without a MetaManager even
        // the first campaign counts as locked.
        Assert.Equal([false, true, true], Locks());
        Played("0.1.2", StageScore.Star_1);
        Assert.Equal([false, false, true], Locks());
        Give("PlayerXp", 500);
        Assert.Equal([false, false, false], Locks());
        MetaManager.Kill();
        Assert.Equal([true, true, true], Locks());

        static IEnumerable<bool> Locks() => Table<CampaignData>.Rows.Select(campaign => campaign.IsLocked);
    }

    [Fact]
    public void MasteredMissionsAreListedFirstAndSpentFirstWinsNotAtAll()
    {
        // Both missions are recorded as won outright, without their prerequisites. 1.1.1 can be
        // replayed, so it still gives Gold and comes before the unplayed 0.1.1, but its Gems are
        // spent.
        Played("0.1.2", StageScore.Star_3);
        Played("1.1.1", StageScore.Star_3);

        // A won mission of the first campaign is never played again, so it gives nothing more.
        Assert.Equal(["1.1.1", "0.1.1"], Sources("Gold"));
        Assert.Equal(["0.1.1"], Sources("Gems"));
        Assert.Equal(
            ["Gold"],
            MissionData.GetCampaignMission("0.1.1")!.GetReward(false).Select(item => item.Consumable.Name)
        );

        // The cast throws if a source is anything but a mission, so such a source would fail the
        // test rather than be left out.
        static IEnumerable<string> Sources(string name) =>
            MetaManager
                .Current.LocateConsumable(Consumable.Require(name))
                .Cast<Mission>()
                .Select(mission => mission.MissionData.MissionId);
    }

    [Fact]
    public void CompletingAllObjectivesMeansTheOtherEverydayOnesOnOffer()
    {
        var all = Table<DailyObjectiveData>.Rows[^1];

        // Level 2 makes OpenKits available, giving a count of 1, and winning 0.1.1 adds AutoWin,
        // giving 2. The tutorial objective and this objective itself are not counted.
        Give("PlayerXp", 500);
        Assert.Equal(1, all.GetCountRequired());
        Played("0.1.1", StageScore.Star_1);
        Assert.Equal(2, all.GetCountRequired());
        Assert.False(all.CanBeClaimed);
        Player.ObjectiveState.GetObjectiveDataItem(all.ObjectiveType).Count = 2;
        Assert.True(all.CanBeClaimed);
    }

    [Fact]
    public void ASquadRuleListsTagsWithTheirCounts()
    {
        // Adds a row to those of the constructor and writes them all again, since the rule finds
        // its tags through the opened table.
        Data.Add(new DoctorTag { TagName = "A" });
        Data.Open();

        var rule = new CampaignData { TagsRequirementString = "A ( 2 ) , A,(3)" }.TagsRequirement;

        // Spaces around names and counts are ignored. A name without a count gets 0, and a count
        // without a name gives a part with no tag and 0, not 3.
        Assert.Equal([("A", 2), ("A", 0), (null, 0)], rule.Select(part => (part.DoctorTag?.TagName, part.Count)));
    }
}
