/*
 * Checks the stage helpers that adjust the health of systems, pick random systems and format
 * times, mostly on a stage built by MatchData whose systems start at full health.
 */
using zudeviduduvoze.morvex.utils;
using static zudeviduduvoze.morvex.anatomy.systems.SystemName;

namespace Morvex.Rules.Tests;

public sealed class StageUtilsTests : IDisposable
{
    private readonly MatchData data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Without force, only the system weakened to 20 is lifted, to exactly 60, and the others stay
    /// at 100. With force and a padding of 10, every system lands within 60 plus or minus 10, even
    /// those that were healthier.
    /// </summary>
    [Theory]
    [InlineData(0, false, 60, 60)]
    [InlineData(10, true, 50, 70)]
    public void RegulationLiftsTheWeakSystemsOrForcesThemAll(int padding, bool force, int low, int high)
    {
        var stage = data.BuildStage();
        var systems = stage.PlayerAnatomyManager.GetSystemsInfoList();
        systems[0].Hp = 20;

        StageUtils.RegulateSystemsHealth(stage, new RegulateSystemItem(StageDifficulty.Medium, 60), padding, force);

        Assert.InRange(systems[0].Hp, low, high);
        Assert.All(systems.Skip(1), system => Assert.InRange(system.Hp, force ? low : 100, force ? high : 100));
    }

    [Fact]
    public void OnlyASettingForTheStagesDifficultyApplies()
    {
        var stage = data.BuildStage();
        var system = stage.PlayerAnatomyManager.GetSystemsInfoList()[0];
        system.Hp = 20;
        // Neither entry is for the difficulty of the stage, so even force leaves the health at 20.
        RegulateSystemItem[] others = [new(StageDifficulty.Lethal, 60), new(StageDifficulty.Easy, 80)];

        StageUtils.RegulateSystemsHealth(stage, others, 0, force: true);
        Assert.Equal(20, system.Hp);

        // Two entries now match, and the first one, 40, decides.
        StageUtils.RegulateSystemsHealth(
            stage,
            [.. others, new(stage.StageDifficulty, 40), new(stage.StageDifficulty, 90)],
            0,
            force: true
        );
        Assert.Equal(40, system.Hp);
    }

    [Fact]
    public void RandomSystemsAreDistinctStandardOnes()
    {
        QLRandom.Seed(3);
        // Asking for eight returns the whole standard list once sorted, which rules out repeats.
        Assert.Equal(StageUtils.GetStandardSystemsList().Order(), StageUtils.ChooseRandomSystems(8).Order());
        Assert.Empty(StageUtils.ChooseRandomSystems(0));
        Assert.Equal(
            [Circulatory, Respiratory, Nervous, Muscular, Skeletal, Digestive, Renal, Immune],
            StageUtils.GetStandardSystemsList()
        );
    }

    /// <summary>
    /// Minutes are not padded but seconds are, and whole hours do not show: 3600 seconds reads
    /// 0:00.
    /// </summary>
    [Theory]
    [InlineData(75, "1:15")]
    [InlineData(5, "0:05")]
    [InlineData(59, "0:59")]
    [InlineData(3600, "0:00")]
    public void TimesShowMinutesAndSeconds(int seconds, string text) =>
        Assert.Equal(text, StageUtils.FormatTime(seconds));
}
