/*
 * Opens the roster with one doctor ready to be recruited and another owned, then visits both
 * doctors' screens. Along the way it checks that the cards and buttons concerned can be seen,
 * clicked or found.
 */
namespace Morvex.Game.Tests;

/// <summary>The home tutorials find their targets by name, and point at roster cards that must be in view.</summary>
public sealed class TutorialTargetTests
{
    [Fact]
    public void TheTutorialsDoctorsAreInViewAndTheButtonsTheyPointAtAreFoundByName()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross"), new("DrLewis")],
                Balances = new() { ["EggheadGregg-Shard"] = 10 },
            }
        );
        var roster = HomeScreens.Open<DoctorsScreen>(game, ScreenName.Doctors).DoctorsItemList;
        foreach (var id in (string[])["DrLewis", "EggheadGregg"])
        {
            var holder = roster.CardOf(id)!.Holder.Node;
            // With both opposite corners inside the screen the whole card is in view, not just a
            // part of it.
            Assert.True(Screen.Rect.Contains(Screen.RectOf(holder).Min), id);
            Assert.True(Screen.Rect.Contains(Screen.RectOf(holder).Max), id);
            Assert.True(game.CanClick(holder), id);
        }

        game.Click(roster.CardOf("EggheadGregg")!.Holder.Node);
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Doctor);
        game.Wait(1);
        Assert.True(game.CanClick("RecruitButton"));
        HomeScreens.OpenDoctor(game, "DrLewis");
        Assert.True(game.CanClick("StudyButton"));
        Assert.True(game.CanClick("GearSlot6"));
        // The level-up panel is closed at this point, so its button is inactive and needs a search
        // that includes such nodes.
        Assert.NotNull(Utils.FindIncludingInactive("LevelUpContinue"));
    }
}
