/*
 * Plays the third home tutorial: an objective is claimed, a level-up panel may come between, and
 * the next objective leads to a mission. Start sets the player's experience, which decides whether
 * the claim raises the level. ToTheNextMission takes over once that panel, if there is one, is
 * closed.
 */
using zudeviduduvoze.morvex.tutorials;

namespace Morvex.Game.Tests;

/// <summary>The third home tutorial: the first objective claimed, the level-up it brings, and the next mission.</summary>
public sealed class HomeTutorial3Tests
{
    private static ObjectiveScreen Objectives => ObjectiveScreen.Instance!;

    /// <summary>
    /// Only the experience varies. The claim adds 50, so 75 becomes 125 and reaches level 2, while
    /// 0 becomes 50 and stays at level 1.
    /// </summary>
    private static GameDriver Start(int experience) =>
        GameDriver.Start(
            HomeTutorialAccounts.Before("HS3") with
            {
                Balances = new() { ["Gold"] = 1000, ["PlayerXp"] = experience },
            }
        );

    /// <summary>
    /// Needs the objectives screen with no panel over it. The same button that claimed the first
    /// objective now leads to the next one.
    /// </summary>
    private static void ToTheNextMission(GameDriver game)
    {
        game.ClickPointed("Go Daily Objective", Objectives.ClaimButton);
        game.AwaitScreen(ScreenName.Campaign);
        game.ClickPointed("CampaignFightButton", CampaignScreen.Instance!.FightButton);
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.ClickPointed("CampaignSquadSelectorScreen.ReadyButton", CampaignSquadSelectorScreen.Instance!.ReadyButton);
        game.Until(() => game.Scene == MorvexSceneManager.MatchScene, 15);
        Assert.True(game.Player.SettingState.GetTutorialProgress(HomescreenTutorial3.TutorialID));
    }

    // With 75 experience the claim's 50 make level 2, whose panel must be closed first; with none there is no panel.
    // A player who reads the panel for half a minute finds the tutorial still waiting for its Continue.
    [Theory]
    [InlineData(75, true, 2)]
    [InlineData(75, true, 30)]
    [InlineData(0, false, 0)]
    public void The_claim_leads_on_to_the_next_objective_with_or_without_a_level_up(
        int experience,
        bool levelsUp,
        float reading
    )
    {
        using var game = Start(experience);
        game.AwaitScreen(ScreenName.Objective);
        Assert.Equal(DailyObjectiveAvailabilityType.Tutorial, Objectives.DailyObjectiveAvailabilityType);
        game.ClickPointed("Claim Daily Objective", Objectives.ClaimButton);
        game.Until(() =>
            game.Player.ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.LifeCampaignTutorial).Claimed
        );

        if (levelsUp)
        {
            game.Until(() => game.Shows("CommanderLevelUpgradePanel"), 10);
            game.Wait(reading);
            // The step must still be the current one after the wait, however long the player has
            // been reading.
            Assert.Equal("Commander Level Up", HomeTutorialPlayer.Manager.CurrentTutorialStep?.StepId);
            game.ClickPointed("Commander Level Up", game.Find<CommanderLevelUpgradePanel>().Continue);
        }
        ToTheNextMission(game);
        Assert.Equal(levelsUp ? 2 : 1, game.Player.PlayerLevel.LevelId);
    }

    [Fact]
    public void Leaving_after_the_claim_resumes_at_the_next_objective()
    {
        // With no experience the claim brings no level-up, so no panel stands between it and the
        // relaunch.
        using var game = Start(0);
        game.ClickPointed("Claim Daily Objective", Objectives.ClaimButton);
        game.Until(() =>
            game.Player.ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.LifeCampaignTutorial).Claimed
        );
        // Read only after the claim has gone through, so that its reward is included; an equal
        // balance at the end shows that it was not paid a second time.
        int gold = game.Balance("Gold");
        game.Flush();
        game.Relaunch();

        game.AwaitScreen(ScreenName.Objective);
        ToTheNextMission(game);
        Assert.Equal(gold, game.Balance("Gold"));
    }
}
